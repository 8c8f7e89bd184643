/*
 * Checks how Settings turns JSON into typed sections and what it does with absent, older-spelt and
 * misspelt members. Most tests build Settings from a JSON literal, while one loads the shipped
 * asset through Settings.Instance. Build kind, the cached instance and the debug event are static,
 * so the tests that touch them put them back in a finally block.
 */
using Engine.Content;
using Newtonsoft.Json.Linq;
using VantorixSDK.Core.Config;
using SdkLogLevel = VantorixSDK.Logging.LogLevel;

namespace Sdk.Tests.Core;

public class SettingsTests
{
    private sealed class ModuleSection
    {
        /// <summary>
        /// Newtonsoft.Json passes over a private field unless it is marked like this. The initial
        /// value "default" would show up in Key if the file's value were not read.
        /// </summary>
        [Newtonsoft.Json.JsonProperty] private string _key = "default";
        public string Key => _key;
    }

    [Fact]
    public void Sections_are_read_by_type_name_and_absent_ones_take_their_defaults()
    {
        var settings = new Settings(JObject.Parse("""{ "ModuleSection": { "_key": "set" }, "LoggingSettings": { "_releaseBuildLogLevel": "None" } }"""));

        Assert.Equal("set", settings.GetSection<ModuleSection>().Key);
        Assert.Same(settings.GetSection<ModuleSection>(), settings.GetSection<ModuleSection>());
        Assert.True(settings.CoreSettings.IsPrivacyPolicyEnabled);
        Assert.False(settings.CoreSettings.IsInAppPurchaseEnabled);
        Assert.Equal("", settings.PrivacyPolicySettings.AndroidTermsLink);
        // Which log level applies depends on the build kind, so Release has to be forced for the
        // value of _releaseBuildLogLevel to be the one returned.
        SdkEnvironment.OverrideBuildKind = BuildKind.Release;
        try { Assert.Equal(SdkLogLevel.None, settings.LoggingSettings.CurrentLogLevel); }
        finally { SdkEnvironment.OverrideBuildKind = null; }
    }

    // The file's spelling and the older one, which files written before keep.
    [Theory]
    [InlineData("""{ "appIconTexture": "sprites/icon", "moduleSection": { "key": "set" }, "loggingSettings": { "releaseBuildLogLevel": "None" } }""")]
    [InlineData("""{ "AppIconTexture": "sprites/icon", "ModuleSection": { "_key": "set" }, "LoggingSettings": { "_releaseBuildLogLevel": "None" } }""")]
    public void Members_read_in_camel_case_and_in_the_old_spelling(string json)
    {
        var settings = new Settings(JObject.Parse(json));

        Assert.Equal("sprites/icon", settings.AppIconTexture);
        Assert.Equal("set", settings.GetSection<ModuleSection>().Key);
        SdkEnvironment.OverrideBuildKind = BuildKind.Release;
        try { Assert.Equal(SdkLogLevel.None, settings.LoggingSettings.CurrentLogLevel); }
        finally { SdkEnvironment.OverrideBuildKind = null; }
    }

    [Fact]
    public void A_misspelt_member_is_an_error_naming_the_file_and_the_member()
    {
        var settings = new Settings(JObject.Parse("""{ "CoreSettings": { "_isPrivacyPolicyEnabeld": false } }"""));
        // The constructor accepts the JSON, and the error comes only when the section is read, so
        // this read is what has to throw.
        var error = Assert.Throws<ContentException>(() => settings.CoreSettings);
        Assert.Contains("sdk/VantorixSDKSettings.json", error.Message);
        Assert.Contains("_isPrivacyPolicyEnabeld", error.Message);
    }

    [Fact]
    public void The_shipped_asset_loads_and_holds_no_keys()
    {
        // With the cached instance dropped, the next read of Instance has to load the asset.
        Settings.SetInstance(null);
        try
        {
            var settings = Settings.Instance!;
            Assert.True(settings.CoreSettings.IsPrivacyPolicyEnabled);
            Assert.StartsWith("https://", settings.PrivacyPolicySettings.AndroidPrivacyPolicyLink);
            var text = File.ReadAllText(SdkResources.Store.GetFullPath("sdk/VantorixSDKSettings.json"));
            // The pattern ignores case and matches a member whose name contains key, token or
            // secret and whose value is a non-empty string: "_apiKey": "abc" fails the test, while
            // "_apiKey": "" passes.
            Assert.DoesNotMatch("(?i)\"_?[a-z]*(key|token|secret)[a-z]*\"\\s*:\\s*\"[^\"]+\"", text);
            // The consent popup shows the game's own icon, which ships with the content.
            Assert.True(File.Exists(SdkResources.Store.GetFullPath(settings.AppIconTexture)), $"no icon at '{settings.AppIconTexture}'");
        }
        finally { Settings.SetInstance(null); }
    }

    [Fact]
    public void Turning_debug_on_raises_its_event_once()
    {
        var core = new CoreSettings();
        var heard = new List<bool>();
        // The event is static and would keep this list's handler after the test. Removing
        // heard.Add works although it makes a new delegate, because delegates with the same target
        // and method compare equal.
        CoreSettings.OnDebugAvailabilityStatusChanged += heard.Add;
        try
        {
            core.IsDebugEnabled = true;
            core.IsDebugEnabled = true;
            Assert.Equal([true], heard);
        }
        finally { CoreSettings.OnDebugAvailabilityStatusChanged -= heard.Add; }
    }
}
