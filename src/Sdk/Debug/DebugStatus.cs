/*
 * Keeps one on/off state and draws it as text and colour. SetStatus, ToggleState and
 * UpdateActivity each change IsActive and then call UpdateVisuals, so the lamp matches the state.
 * DebugToggle builds on this by flipping the state on a click.
 */
using System.Numerics;
using Engine.UI;

namespace VantorixSDK.Debug;

/// <summary>A status lamp of the debug panel: green and "Active", or red and "Inactive".</summary>
public class DebugStatus : DebugObjectWithStateUpdate
{
    internal Label? _label;
    internal Label? _value;
    internal Image? _image;
    internal Vector4 _onColor = new(0f, 1f, 0f, 1f);
    internal Vector4 _offColor = new(1f, 0f, 0f, 1f);

    public bool IsActive { get; private set; }

    public void SetUp(Label label, Label? value, Image image)
    {
        _label = label;
        _value = value;
        _image = image;
    }

    public void SetStatus(string label, bool initialState)
    {
        if (_label is not null) _label.Text = Label.Escape(label);
        IsActive = initialState;
        UpdateVisuals();
    }

    public void ToggleState()
    {
        IsActive = !IsActive;
        UpdateVisuals();
    }

    /// <summary>
    /// The predicate's result replaces the state, so a refresh overrides an earlier ToggleState.
    /// </summary>
    public override void UpdateActivity(bool isActive)
    {
        IsActive = isActive;
        UpdateVisuals();
    }

    /// <summary>
    /// Text and image are each optional here: a missing one is skipped and the other still updates.
    /// </summary>
    public virtual void UpdateVisuals()
    {
        if (_value is not null) _value.Text = IsActive ? "Active" : "Inactive";
        if (_image is not null) _image.Color = IsActive ? _onColor : _offColor;
    }
}
