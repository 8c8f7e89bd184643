/*
 * Pointer events only choose a direction; OnUpdate moves the main group's alpha that way each
 * frame and passes the result to the other groups and a global shader value. Without a main group
 * nothing is updated.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Holding a finger on it fades the interface out to see the scene behind; letting go fades it back.</summary>
public sealed class UIWidgetFadeOnHold : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float TransitionSpeed = 6f;
    public const string TransparentFXName = "TransparentFX";

    public static readonly int TransparentFX = Shader.PropertyToId(TransparentFXName);

    internal CanvasGroup? _mainCanvasGroup;
    internal CanvasGroup[] _additionalCanvasGroupList = [];
    internal CanvasGroup[] _interactableCanvasGroupList = [];

    /// <summary>
    /// -1 fades out, 1 fades in, and 0 leaves the alpha as it is until the first touch after
    /// enabling.
    /// </summary>
    private int _pressFactor;

    public int PressFactor => _pressFactor;

    protected override void OnEnable() => _pressFactor = 0;

    public void OnPointerDown(PointerEventData e) => _pressFactor = -1;

    public void OnPointerUp(PointerEventData e) => _pressFactor = 1;

    protected override void OnUpdate()
    {
        if (_mainCanvasGroup is null) return;
        // At speed 6 a full fade takes 1/6 s, about 0.17 s; the clamp ends it at 0 or 1.
        var alpha = Math.Clamp(_mainCanvasGroup.Alpha + Time.DeltaTime * _pressFactor * TransitionSpeed, 0f, 1f);
        _mainCanvasGroup.Alpha = alpha;
        foreach (var g in _additionalCanvasGroupList) if (g is not null) g.Alpha = alpha;
        foreach (var g in _interactableCanvasGroupList) if (g is not null) g.Interactable = alpha > 0.95f;
        Shader.SetGlobalFloat(TransparentFX, 1f - alpha);
    }
}
