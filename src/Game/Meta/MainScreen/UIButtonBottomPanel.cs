/*
 * Drives one tab button between two looks. Setup gives it an index and an action, a press runs the
 * action and then raises ActionClickedOnIndex, and the owner answers by calling Select or
 * UnSelect. Both of those only pass their own set of values to Apply, which sets colours and
 * objects at once and tweens the icon and caption. The button does not remember whether it is
 * selected; that is the owner's task.
 */
using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.MainScreen;

/// <summary>
/// One tab of the bottom bar: a press runs the tab's action and reports its index; selecting and
/// unselecting tint it, swap its extra objects and move its icon and caption.
/// </summary>
public sealed class UIButtonBottomPanel : Behaviour
{
    /// <summary>
    /// Seconds for the icon and caption to move; an instant change uses 0 instead.
    /// </summary>
    public const float Duration = 0.15f;

    [Serializable]
    public sealed class Colors
    {
        public Vector4 ColorUnderlay = UIStyle.White;
        public Vector4 ColorOverlay = UIStyle.White;
    }

    public event Action<int>? ActionClickedOnIndex;

    public Colors m_colorsSelect = new();
    public Colors m_colorsUnSelect = new();
    /// <summary>
    /// Shown by Select and hidden by UnSelect; the list below works the other way round.
    /// </summary>
    public SceneObject[] m_additionalGoListOnSelect = [];
    public SceneObject[] m_additionalGoListOnUnSelect = [];
    public Image? m_underlay;
    public Image? m_overlay;
    public Button? m_button;
    public RectTransform? m_trIcon;
    public Label? m_text;
    public float m_anchorPosYSelect;
    public float m_anchorPosYUnSelect;
    public float m_textAnchorPosYSelect;
    public float m_textAnchorPosYUnSelect;
    public float m_scaleSelect = 1f;
    public float m_scaleUnSelect = 1f;

    private int _index;
    private Action? _actionOnClick;

    public int Index => _index;

    protected override void OnCreate()
    {
        // The button has to be assigned before this runs, or presses are not heard.
        if (m_button is not null) m_button.OnClick += OnClick;
    }

    protected override void OnDestroy()
    {
        if (m_button is not null) m_button.OnClick -= OnClick;
    }

    public void Setup(int index) => _index = index;

    public void Setup(Action actionOnClick) => _actionOnClick = actionOnClick;

    public void OnClick()
    {
        // The action runs before the index is reported, so a screen it opens may already have
        // changed the bar by the time the owner hears of the press.
        _actionOnClick?.Invoke();
        ActionClickedOnIndex?.Invoke(_index);
    }

    public void Select(bool isInstant) =>
        Apply(m_colorsSelect, m_additionalGoListOnSelect, m_additionalGoListOnUnSelect, catchesTouches: false,
            m_scaleSelect, m_anchorPosYSelect, textAlpha: 1f, m_textAnchorPosYSelect, Ease.InSine, isInstant);

    public void UnSelect(bool isInstant) =>
        Apply(m_colorsUnSelect, m_additionalGoListOnUnSelect, m_additionalGoListOnSelect, catchesTouches: true,
            m_scaleUnSelect, m_anchorPosYUnSelect, textAlpha: 0f, m_textAnchorPosYUnSelect, Ease.OutSine, isInstant);

    /// <summary>
    /// Underlay, overlay, icon and caption are each optional, but without an icon the method
    /// returns early and the caption is not changed either.
    /// </summary>
    private void Apply(Colors colors, SceneObject[] show, SceneObject[] hide, bool catchesTouches,
        float iconScale, float iconY, float textAlpha, float textY, Ease ease, bool isInstant)
    {
        var d = isInstant ? 0f : Duration;
        if (m_underlay is not null)
        {
            m_underlay.Color = colors.ColorUnderlay;
            // A selected tab lets presses through to nothing: pressing it again does not reselect it.
            m_underlay.RaycastTarget = catchesTouches;
        }
        if (m_overlay is not null) m_overlay.Color = colors.ColorOverlay;
        foreach (var obj in show) obj?.SetActive(true);
        // Hiding comes second, so an object listed on both sides ends up hidden.
        foreach (var obj in hide) obj?.SetActive(false);

        if (m_trIcon is null) return;
        // The scale runs on the transform and the position on the rect, so both targets are
        // cleared; a quick select and unselect would otherwise leave two tweens pulling on the
        // icon.
        Tweens.Kill(m_trIcon.Transform);
        Tweens.Kill(m_trIcon);
        Tween(m_trIcon.Transform.TweenScale(iconScale, d), ease);
        Tween(m_trIcon.TweenAnchoredY(iconY, d), ease);

        if (m_text is null) return;
        // Same for the caption: its alpha belongs to the label and its height to the label's rect.
        Tweens.Kill(m_text);
        Tweens.Kill(m_text.RectTransform);
        Tween(m_text.TweenAlpha(textAlpha, d), ease);
        Tween(m_text.RectTransform.TweenAnchoredY(textY, d), ease);
    }

    // A zero-length tween still waits for the next tween step; an instant change must show at once.
    private static void Tween<T>(Tweener<T> tween, Ease ease) where T : struct
    {
        tween.SetEase(ease);
        // Checked after the ease is set; a tween of 0.15 s is left to run, one of 0 s jumps to its
        // end value here.
        if (tween.Duration <= 0f) tween.Complete();
    }
}
