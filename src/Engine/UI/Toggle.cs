/*
 * Keeps a flag that a click flips and mirrors it in the active state of an optional graphic's
 * object. Clicks and property writes meet in Set, which updates the graphic before raising the
 * event.
 */
namespace Engine.UI;

/// <summary>An on/off switch flipped by a click; shows <see cref="Graphic"/> while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Graphic? Graphic { get; set; }

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    protected override void OnEnable() => ShowGraphic();

    private void Set(bool value, bool notify)
    {
        // An unchanged value raises no event but still syncs a graphic assigned since the last
        // call.
        if (_isOn == value) { ShowGraphic(); return; }
        _isOn = value;
        ShowGraphic();
        if (notify) OnValueChanged?.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is { IsAlive: true } g) g.SceneObject.SetActive(_isOn);
    }
}
