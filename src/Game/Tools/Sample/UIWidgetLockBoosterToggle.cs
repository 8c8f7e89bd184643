/*
 * Wraps a toggle for one booster and passes its changes on together with the booster's id. SetUp
 * supplies the controls and Setup the booster; UIGameController calls Setup on each copy, listens
 * to EventOnToggle and decides whether the switch responds.
 */
using Engine.Core;
using Engine.UI;

namespace PuzzleSampleProject;

/// <summary>A switch that locks one booster on the level.</summary>
public sealed class UIWidgetLockBoosterToggle : Behaviour
{
    public event Action<bool, string>? EventOnToggle;

    internal Label? _text;
    internal Toggle? _toggle;
    private string _cachedBoosterId = "";

    public string BoosterId => _cachedBoosterId;
    public Toggle? Toggle => _toggle;

    public void SetUp(Label text, Toggle toggle)
    {
        _text = text;
        _toggle = toggle;
    }

    protected override void OnCreate()
    {
        // Subscribes only if the toggle is already assigned; one given through SetUp after this
        // point would not be listened to.
        if (_toggle is not null) _toggle.OnValueChanged += OnToggle;
    }

    protected override void OnDestroy()
    {
        if (_toggle is not null) _toggle.OnValueChanged -= OnToggle;
    }

    public void Setup(string boosterId)
    {
        _cachedBoosterId = boosterId;
        if (_text is not null) _text.Text = "Lock " + boosterId;
    }

    public void SetInteractable(bool interactable)
    {
        if (_toggle is not null) _toggle.Interactable = interactable;
        UIGameController.ShowInteractable(SceneObject, interactable);
    }

    public void OnToggle(bool isOn) => EventOnToggle?.Invoke(isOn, _cachedBoosterId);
}
