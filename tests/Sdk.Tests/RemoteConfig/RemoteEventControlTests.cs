/*
 * Tests how event filters and A/B test data follow remote config. A test builds a RemoteConfigRig,
 * may write values for its server, and calls Run. The filter tests then clear the recorded events,
 * send names through the Urz and Am services and compare what each one received. Clearing comes
 * after Run so that only events sent by the test itself count. The A/B tests read the properties
 * the rig recorded, and the last test moves an update from a second thread to the main one.
 */
using VantorixSDK;
using VantorixSDK.Module.RemoteConfig;

namespace Sdk.Tests.RemoteConfig;

public class RemoteEventControlTests
{
    /// <summary>
    /// Names that Urz must not receive while no remote filter is in force; Am has no such block and
    /// receives them all.
    /// </summary>
    private static readonly string[] UrzBlocked =
    [
        "ad_banner_request", "ad_inter_request", "ad_inter_response", "ad_inter_try_show", "ad_inter_needed", "ad_reward_request",
        "ad_reward_response", "ad_reward_try_show", "custom_ad_banner_request", "custom_ad_banner_response", "custom_ad_reward_request",
        "custom_ad_reward_response", "custom_ad_inter_request", "custom_ad_inter_response", "screen_show", "screen_action", "cmp_choice",
        "anr_detected", "anr_false_positive_detected", "remote_config_request", "remote_config_response", "remote_config_response_error",
        "remote_config_update",
    ];

    /// <summary>
    /// Sends to both services in the given order, so the Received lists can be compared as
    /// sequences and not just as sets.
    /// </summary>
    private static void SendAll(RemoteConfigRig rig, params string[] names)
    {
        foreach (var name in names)
        {
            rig.Urz.SendEvent(name, null, false);
            rig.Am.SendEvent(name, null, false);
        }
    }

    [Fact]
    public void Before_any_fetch_the_publisher_service_gets_none_of_its_blocked_events_and_the_others_get_all()
    {
        using var rig = new RemoteConfigRig();
        // The delay keeps the status at Defaults while the events are sent; the two asserts below
        // pin that precondition.
        rig.Run(delaySeconds: 30);
        Assert.Equal(RemoteConfigStatus.Defaults, rig.RemoteConfig.Cache.Status);
        Assert.False(rig.RemoteConfig.IsFullyInitialized);
        rig.Urz.Received.Clear();
        rig.Am.Received.Clear();

        // "Ad_Inter_Request" differs from a blocked name only in case and must pass, so matching
        // is case-sensitive. The empty name reaches neither service, not even Am.
        SendAll(rig, [.. UrzBlocked, "level_start", "Ad_Inter_Request", ""]);

        Assert.Equal(["level_start", "Ad_Inter_Request"], rig.Urz.Received);
        Assert.Equal([.. UrzBlocked, "level_start", "Ad_Inter_Request"], rig.Am.Received);
    }

    [Fact]
    public void The_built_in_block_holds_through_a_fetch_that_brings_no_filters()
    {
        using var rig = new RemoteConfigRig();
        // The fetch succeeds, as the Remotes status shows, but carries no filter key, so the
        // built-in block must stay in force.
        rig.WriteServer(new { Greeting = "hello" });
        rig.Run();
        Assert.Equal(RemoteConfigStatus.Remotes, rig.RemoteConfig.Status);
        rig.Urz.Received.Clear();

        SendAll(rig, "cmp_choice", "remote_config_response", "level_start");

        Assert.Equal(["level_start"], rig.Urz.Received);
    }

    /// <summary>
    /// With only level_start in the remote list, ad_inter_request passes and level_start is
    /// stopped, which shows that the lists are not merged.
    /// </summary>
    [Theory]
    [InlineData("{\"BlockedEvents\":[]}", "ad_inter_request", true)]
    [InlineData("not json", "ad_inter_request", true)]
    [InlineData("{\"BlockedEvents\":[\"level_start\"]}", "ad_inter_request", true)]
    [InlineData("{\"BlockedEvents\":[\"level_start\"]}", "level_start", false)]
    public void A_remote_filter_replaces_the_built_in_one_and_one_that_does_not_parse_filters_nothing(string remote, string eventName, bool sent)
    {
        using var rig = new RemoteConfigRig();
        // Am's own filter blocks ad_inter_request in every row, so the last assert on Am shows
        // that each service obeys its own key.
        rig.WriteServer(new Dictionary<string, string> { ["UrzEventsFilter"] = remote, ["AMEventsFilter"] = "{\"BlockedEvents\":[\"ad_inter_request\"]}" });
        rig.Run();
        rig.Urz.Received.Clear();
        rig.Am.Received.Clear();

        SendAll(rig, eventName);

        Assert.Equal(sent, rig.Urz.Received.Contains(eventName));
        Assert.Equal(eventName != "ad_inter_request", rig.Am.Received.Contains(eventName));
        if (remote == "not json") Assert.Contains(rig.Scope.Lines, l => l.Contains("Error during not json parsing. Please check filter's json format."));
    }

    [Fact]
    public void Paired_ab_keys_become_user_properties_tagged_by_the_service()
    {
        using var rig = new RemoteConfigRig();
        // Names and groups pair up by their trailing number. Id 7 is complete and gives shop = B,
        // id 8 has no group key and id 9 has an empty group, so both are left out.
        rig.WriteServer(new { AbTestName7 = "shop", AbTestGroup7 = "B", AbTestName8 = "solo", AbTestName9 = "empty", AbTestGroup9 = "" });
        rig.Run();

        var (tag, properties) = rig.AbProperties.Last();
        Assert.Equal("FBS", tag);
        Assert.Equal(new Dictionary<string, string> { ["shop"] = "B" }, properties);
        Assert.Contains(rig.Scope.Lines, l => l.Contains("Test group for id 9 is null or empty"));
    }

    [Fact]
    public void No_ab_properties_are_sent_on_defaults_and_a_list_with_a_test_lacking_its_group_is_ignored()
    {
        // Offline, the values written to the server cannot arrive, so the status stays at
        // Defaults.
        using var rig = new RemoteConfigRig { Online = false };
        rig.WriteServer(new { AbTestName7 = "shop", AbTestGroup7 = "B" });
        rig.Run();
        Assert.Equal(RemoteConfigStatus.Defaults, rig.RemoteConfig.Status);
        Assert.Empty(rig.AbProperties);

        var data = Vantorix.ServiceLocator.Resolve<AbTestData>()!;
        data.SetAbTestData([new ABTest("shop", "A")]);
        // The empty group of "menu" rejects the whole list, including the valid change of "shop"
        // to C. The stored A and the single earlier send must remain.
        data.SetAbTestData([new ABTest("shop", "C"), new ABTest("menu", "")]);

        Assert.Equal([new ABTest("shop", "A")], data.ABTests);
        Assert.Equal(new Dictionary<string, string> { ["shop"] = "A" }, Assert.Single(rig.AbProperties).Properties);
    }

    [Fact]
    public void A_real_time_update_from_the_clients_thread_is_handled_on_the_main_thread()
    {
        using var rig = new RemoteConfigRig();
        rig.WriteServer(new Dictionary<string, string> { ["UrzEventsFilter"] = "{\"BlockedEvents\":[\"level_start\"]}" });
        rig.Run(runtimeUpdates: true);
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        // Subscribed after Run, so the list records only status changes caused by the later
        // update.
        rig.RemoteConfig.StatusChanged += _ => threads.Add(Environment.CurrentManagedThreadId);

        rig.WriteServer(new Dictionary<string, string> { ["UrzEventsFilter"] = "{\"BlockedEvents\":[]}" });
        var clientThread = new Thread(rig.Client.CheckServerForUpdates);
        clientThread.Start();
        clientThread.Join();
        // Join has already ended the client thread, so an empty list shows the update was left
        // waiting and not handled there. StepUntil then lets the main thread pick it up.
        Assert.Empty(threads);
        rig.StepUntil(() => threads.Count > 0);

        Assert.All(threads, t => Assert.Equal(mainThread, t));
        Assert.Equal(RemoteConfigStatus.Remotes, rig.RemoteConfig.Status);
        // The first filter blocked level_start and the second blocks nothing, so its arrival
        // proves the update was applied.
        rig.Urz.Received.Clear();
        rig.Urz.SendEvent("level_start", null, false);
        Assert.Equal(["level_start"], rig.Urz.Received);
    }
}
