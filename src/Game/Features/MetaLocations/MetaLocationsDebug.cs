/*
 * Lets a developer type in a currency amount or a location index and apply it to the running
 * services. SetUp hands over the controls, OnEnable connects them and OnDisable disconnects them,
 * so SetUp has to come before enabling for the buttons to respond. Outside development builds the
 * object destroys itself on creation.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// Developer panel of the meta locations: the meta currency, set from a number typed in, and the active
/// location, set from an index typed in (the service clamps it and ignores one past the last).
/// </summary>
public sealed class MetaLocationsDebug : Behaviour
{
    internal Label? _textCurrency;
    internal InputField? _inputFieldCurrency;
    internal Button? _buttonSetCurrency;
    internal InputField? _inputFieldLocationIndex;
    internal Button? _buttonSetLocationIndex;
    /// <summary>
    /// Set between OnEnable and OnDisable if the service was registered at enabling; while null,
    /// setting currency does nothing.
    /// </summary>
    private MetaCurrencyService? _cachedCurrency;

    public void SetUp(Label textCurrency, InputField inputFieldCurrency, Button buttonSetCurrency, InputField inputFieldLocationIndex, Button buttonSetLocationIndex)
    {
        _textCurrency = textCurrency;
        _inputFieldCurrency = inputFieldCurrency;
        _buttonSetCurrency = buttonSetCurrency;
        _inputFieldLocationIndex = inputFieldLocationIndex;
        _buttonSetLocationIndex = buttonSetLocationIndex;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        // Keeps the panel unconnected in other builds even if enabling still happens after the
        // destroy request.
        if (!Log.IsDevelopmentBuild) return;
        if (ServiceLocator.IsRegistered<MetaCurrencyService>())
        {
            _cachedCurrency = ServiceLocator.Resolve<MetaCurrencyService>();
            _cachedCurrency.EventMetaCurrencyUpdated += ShowCurrency;
            // Shows the current amount now, since the event only reports later updates.
            ShowCurrency(_cachedCurrency.MetaCurrency);
        }
        if (_buttonSetCurrency is not null) _buttonSetCurrency.OnClick += SetCurrency;
        if (_buttonSetLocationIndex is not null) _buttonSetLocationIndex.OnClick += SetLocationIndex;
    }

    protected override void OnDisable()
    {
        // The service may have been unregistered before this panel is disabled, so it is touched
        // only while still registered.
        if (_cachedCurrency is not null && ServiceLocator.IsRegistered<MetaCurrencyService>()) _cachedCurrency.EventMetaCurrencyUpdated -= ShowCurrency;
        _cachedCurrency = null;
        if (_buttonSetCurrency is not null) _buttonSetCurrency.OnClick -= SetCurrency;
        if (_buttonSetLocationIndex is not null) _buttonSetLocationIndex.OnClick -= SetLocationIndex;
    }

    public void SetCurrency()
    {
        if (TryRead(_inputFieldCurrency, out var value)) _cachedCurrency?.SetMetaCurrency(value);
    }

    public void SetLocationIndex()
    {
        // The service is looked up at the press, so it may be registered after the panel was
        // enabled.
        if (TryRead(_inputFieldLocationIndex, out var index) && ServiceLocator.IsRegistered<MetaLocationsService>())
            ServiceLocator.Resolve<MetaLocationsService>().DebugSetLocationIndexAsActive(index);
    }

    /// <summary>
    /// Accepts a whole number with an optional sign and surrounding spaces: " -5 " gives -5. A
    /// missing field, empty text, "1.5" or a number too large for int returns false, and the
    /// callers then change nothing.
    /// </summary>
    private static bool TryRead(InputField? field, out int value)
    {
        value = 0;
        var text = field?.Text.Trim() ?? "";
        return text.Length > 0 && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    private void ShowCurrency(int value)
    {
        if (_textCurrency is not null) _textCurrency.Text = string.Format(CultureInfo.InvariantCulture, "value: {0}", value);
    }
}
