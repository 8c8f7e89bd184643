/*
 * Checks that AppUtility passes a forced crash to the platform only when the build is a
 * development one and the caller has confirmed, and that cached values are read from the
 * preference store. SdkScope supplies the build kind and the in-memory store; no world is needed.
 */
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Device;

namespace Sdk.Tests.Core;

public class AppUtilityTests
{
    /// <summary>
    /// Records crash messages instead of ending the process, so the test can see whether the call
    /// got through.
    /// </summary>
    private sealed class RecordingPlatform : IPlatformAppUtility
    {
        public readonly List<string> Crashes = [];
        public string GetCachedStringValue(string key) => "";
        public int GetCachedIntValue(string key) => -1;
        public void ForceCrash(string message) => Crashes.Add(message);
    }

    [Theory]
    [InlineData(BuildKind.Release, true, false)]
    [InlineData(BuildKind.Development, false, false)]
    [InlineData(BuildKind.Development, true, true)]
    public void The_crash_test_runs_only_in_a_development_build_after_confirmation(BuildKind build, bool confirmed, bool crashes)
    {
        using var scope = new SdkScope(withRuntime: false, build: build);
        var platform = new RecordingPlatform();
        Assert.Equal(crashes, new AppUtility(platform).ForceCrash("boom", confirmed));
        // A refusal has to show twice: false is returned and the platform is not called.
        Assert.Equal(crashes ? ["boom"] : [], platform.Crashes);
    }

    [Fact]
    public void Cached_values_come_from_the_preference_store_with_minus_one_for_a_missing_int()
    {
        using var scope = new SdkScope(withRuntime: false);
        scope.Store.SetString("IABTCF_TCString", "CP-test");
        var utility = new AppUtility();
        Assert.Equal("CP-test", utility.GetCachedStringValue("IABTCF_TCString"));
        Assert.Equal("", utility.GetCachedStringValue("IABTCF_AddtlConsent"));
        Assert.Equal(-1, utility.GetCachedIntValue("IABTCF_gdprApplies"));
    }
}
