namespace VantorixSDK.Module.RemoteConfig;

/// <summary>The A/B tests the remote-configuration service reports; no field of it is filled from values.</summary>
[RemoteConfigData(isPermanent: false)]
public sealed class AbTestData : AbstractRemoteData<AbTestData>
{
    public ABTest[] ABTests { get; private set; } = [];

    public int ActiveABTestsCount => ABTests?.Length ?? 0;

    public bool ActiveABTestsExist => ActiveABTestsCount > 0;

    /// <summary>Takes the list, or keeps the previous one when any test lacks a name or a group.</summary>
    public void SetAbTestData(ABTest[]? abTest)
    {
        if (abTest is null || abTest.Any(t => string.IsNullOrEmpty(t.Name) || string.IsNullOrEmpty(t.Group))) return;
        ABTests = abTest;
        UpdateNotify();
    }
}
