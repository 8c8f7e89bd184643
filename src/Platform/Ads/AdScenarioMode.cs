namespace Platform.Ads;

/// <summary>How the simulated advert network treats an ad unit.</summary>
public enum AdScenarioMode
{
    /// <summary>Adverts load (at the unit's fill rate) and show.</summary>
    Succeed,
    /// <summary>Every load fails with the unit's failure code.</summary>
    FailToLoad,
    /// <summary>Adverts load but fail when shown.</summary>
    FailToShow,
    /// <summary>Every load comes back empty (204 "No Fill").</summary>
    NoFill,
    /// <summary>The device has no connection: loads fail and the SDK sees no internet.</summary>
    Offline,
}
