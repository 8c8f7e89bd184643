/*
 * Joins a slider to a caption and a printed value. SetupSlider sets range and start value, while
 * Init subscribes the listeners and prints the current value. Activity updates from the base class
 * show or hide the whole element.
 */
using System.Globalization;
using Engine.UI;

namespace VantorixSDK.Debug;

/// <summary>A slider of the debug panel with its value beside it; an inactive one leaves its section.</summary>
public sealed class DebugSlider : DebugObjectWithStateUpdate
{
    internal Slider? _slider;
    internal Label? _label;
    internal Label? _valueTextField;

    public Slider? Slider => _slider;

    public void SetUp(Slider slider, Label label, Label valueTextField)
    {
        _slider = slider;
        _label = label;
        _valueTextField = valueTextField;
    }

    public void SetupSlider(SliderSetup setup)
    {
        if (_slider is null) return;
        _slider.MinValue = setup.Min;
        _slider.MaxValue = setup.Max;
        _slider.WholeNumbers = setup.IsIntValue;
        // Assigning Value can notify listeners; the other branch sets it silently. A caller's
        // listener hears the start value only if Init has already subscribed it.
        if (setup.IsApplyValueFromStart) _slider.Value = setup.Initial;
        else _slider.SetValueWithoutNotify(setup.Initial);
    }

    public void Init(string label, Func<bool>? activityCheck, Action<float>? onValueChanged)
    {
        if (_label is not null) _label.Text = Label.Escape(label);
        if (_slider is null) return;
        _slider.OnValueChanged += OnSliderUpdate;
        if (onValueChanged is not null) _slider.OnValueChanged += onValueChanged;
        // Prints the value now, since one set without notification raised no event.
        OnSliderUpdate(_slider.Value);
    }

    public void OnSliderUpdate(float value)
    {
        // One decimal and a point in every culture: 2 shows as "2.0".
        if (_valueTextField is not null) _valueTextField.Text = string.Format(CultureInfo.InvariantCulture, "{0:F1}", value);
    }

    public override void UpdateActivity(bool isActive)
    {
        if (_slider is not null) _slider.Interactable = isActive;
        // Once hidden, the slider is skipped by UpdateActivityIfNeeded, which requires an active
        // object; the parameterless UpdateActivity has no such check.
        SceneObject.SetActive(isActive);
    }
}
