/*
 * Connects five optional buttons to the currency and meta-locations services, for testing progress
 * by hand. Clicks are subscribed while the component is enabled and dropped when it is disabled,
 * and each click looks its service up again. Outside development builds the object destroys itself
 * on creation.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace VazezeZezureduv.MetaLocations;

/// <summary>Developer buttons of the meta locations: the currency to zero, +10, +100, and the shown location made active or almost complete.</summary>
public sealed class UIDebugMetaLocationsScreen : Behaviour
{
    internal Button? _buttonSetCurrencyToZero;
    internal Button? _buttonAddMetaCurrency10;
    internal Button? _buttonAddMetaCurrency100;
    internal Button? _buttonSetLocationAsActive;
    internal Button? _buttonSetLocationAsAlmostCompleted;

    /// <summary>
    /// Call this while the component is disabled: OnEnable subscribes only to the buttons present
    /// at that moment, and OnDisable unsubscribes from whatever the fields hold by then.
    /// </summary>
    public void SetUp(Button setCurrencyToZero, Button addMetaCurrency10, Button addMetaCurrency100, Button setLocationAsActive, Button setLocationAsAlmostCompleted)
    {
        _buttonSetCurrencyToZero = setCurrencyToZero;
        _buttonAddMetaCurrency10 = addMetaCurrency10;
        _buttonAddMetaCurrency100 = addMetaCurrency100;
        _buttonSetLocationAsActive = setLocationAsActive;
        _buttonSetLocationAsAlmostCompleted = setLocationAsAlmostCompleted;
    }

    /// <summary>
    /// Null while the service isn't registered, which turns a click into a no-op instead of an
    /// error.
    /// </summary>
    private static MetaCurrencyService? Currency => ServiceLocator.IsRegistered<MetaCurrencyService>() ? ServiceLocator.Resolve<MetaCurrencyService>() : null;
    private static MetaLocationsService? Locations => ServiceLocator.IsRegistered<MetaLocationsService>() ? ServiceLocator.Resolve<MetaLocationsService>() : null;

    protected override void OnCreate()
    {
        // Removes the whole scene object, not just this component, so the buttons' owner goes too.
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_buttonSetCurrencyToZero is not null) _buttonSetCurrencyToZero.OnClick += SetCurrencyToZero;
        if (_buttonAddMetaCurrency10 is not null) _buttonAddMetaCurrency10.OnClick += Add10;
        if (_buttonAddMetaCurrency100 is not null) _buttonAddMetaCurrency100.OnClick += Add100;
        if (_buttonSetLocationAsActive is not null) _buttonSetLocationAsActive.OnClick += SetLocationAsActive;
        if (_buttonSetLocationAsAlmostCompleted is not null) _buttonSetLocationAsAlmostCompleted.OnClick += SetLocationAsAlmostCompleted;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; a missed line here would make that button act twice per click after
        // the next enable.
        if (_buttonSetCurrencyToZero is not null) _buttonSetCurrencyToZero.OnClick -= SetCurrencyToZero;
        if (_buttonAddMetaCurrency10 is not null) _buttonAddMetaCurrency10.OnClick -= Add10;
        if (_buttonAddMetaCurrency100 is not null) _buttonAddMetaCurrency100.OnClick -= Add100;
        if (_buttonSetLocationAsActive is not null) _buttonSetLocationAsActive.OnClick -= SetLocationAsActive;
        if (_buttonSetLocationAsAlmostCompleted is not null) _buttonSetLocationAsAlmostCompleted.OnClick -= SetLocationAsAlmostCompleted;
    }

    public void SetCurrencyToZero() => Currency?.DebugForceSetMetaCurrencyToZero();
    /// <summary>
    /// The out result is dropped, as the screen updates through the currency service's own event.
    /// </summary>
    public void Add10() => Currency?.AddMetaCurrency(10, out _);
    public void Add100() => Currency?.AddMetaCurrency(100, out _);

    // The shown index may be the locked slot past the last location; the service ignores that one.
    public void SetLocationAsActive()
    {
        if (Locations is { } locations) locations.DebugSetLocationIndexAsActive(locations.CurrentLocationIndex);
    }

    public void SetLocationAsAlmostCompleted()
    {
        // Acts on the location being displayed, which also becomes the active one, with about nine
        // tenths of its cost filled.
        if (Locations is { } locations) locations.DebugSetLocationAsAlmostCompleted(locations.CurrentLocationIndex);
    }
}
