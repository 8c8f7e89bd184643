/*
 * Follows the remote configuration from launch to launch and within one run: which status it
 * reports, which values win, and how data classes are filled. Most tests write the server file,
 * call Run on a RemoteConfigRig and compare the result; launches in sequence share one folder and
 * so one cache. The expiry decides whether a fetch reaches the server file, so tests that need a
 * second fetch set it to 0. The last test works without a running SDK and checks the packaged list
 * of data classes.
 */
using Engine.Content;
using VantorixSDK;
using VantorixSDK.Core.Config;
using VantorixSDK.Module.RemoteConfig;

namespace Sdk.Tests.RemoteConfig;

public class RemoteConfigStatusTests
{
    [Fact]
    public void Launches_offline_fresh_and_within_the_expiry_give_defaults_remotes_and_cached()
    {
        // The folder is made here and not by a rig, because a rig deletes a folder it created
        // itself and the cache has to survive five launches.
        var folder = Path.Combine(Path.GetTempPath(), "yomzi-rc-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new RemoteConfigRig(folder) { Online = false })
            {
                first.WriteServer(new { Greeting = "hello" });
                first.Run();
                Assert.Equal(RemoteConfigStatus.Defaults, first.RemoteConfig.Status);
                Assert.Equal(RemoteConfigErrorType.FetchFailed, Assert.Single(first.Errors).ErrorType);
                Assert.Equal(FilterData.UrzDefaultFilter, first.RemoteConfig.GetString("UrzEventsFilter"));
                // The server already holds the greeting, but it was never fetched and has no
                // registered default, so it reads as empty.
                Assert.Equal("", first.RemoteConfig.GetString("Greeting"));
            }
            // The server file from the first launch is still in the folder. One minute later the
            // network is up, and this fetch at 10:01 starts the expiry period.
            using (var second = new RemoteConfigRig(folder) { UtcNow = RemoteConfigRig.Start.AddMinutes(1) })
            {
                second.Run();
                Assert.Equal(RemoteConfigStatus.Remotes, second.RemoteConfig.Status);
                Assert.Equal("hello", second.RemoteConfig.GetString("Greeting"));
                Assert.Empty(second.Errors);
            }
            // Within the expiry the client answers from its cache, whatever the server now holds.
            using (var third = new RemoteConfigRig(folder) { UtcNow = RemoteConfigRig.Start.AddHours(1) })
            {
                third.WriteServer(new { Greeting = "changed" });
                third.Run();
                Assert.Equal(RemoteConfigStatus.Cached, third.RemoteConfig.Status);
                Assert.Equal("hello", third.RemoteConfig.GetString("Greeting"));
            }
            // Thirteen hours after the start is past the 12 hours (43200 seconds) counted from the
            // fetch at 10:01, so the client must ask again. Being offline, it reports one error
            // and keeps the old cached values.
            using (var fourth = new RemoteConfigRig(folder) { UtcNow = RemoteConfigRig.Start.AddHours(13), Online = false })
            {
                fourth.Run();
                Assert.Equal(RemoteConfigStatus.Cached, fourth.RemoteConfig.Status);
                Assert.Equal("hello", fourth.RemoteConfig.GetString("Greeting"));
                Assert.Single(fourth.Errors);
            }
            // The same moment with the network up: the expired cache is now replaced by what the
            // third launch wrote.
            using (var fifth = new RemoteConfigRig(folder) { UtcNow = RemoteConfigRig.Start.AddHours(13) })
            {
                fifth.Run();
                Assert.Equal(RemoteConfigStatus.Remotes, fifth.RemoteConfig.Status);
                Assert.Equal("changed", fifth.RemoteConfig.GetString("Greeting"));
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_fetch_answered_at_once_still_finds_every_default()
    {
        using var rig = new RemoteConfigRig();
        rig.WriteServer(new { Greeting = "hello" });
        // With no delay the answer can come as soon as the fetch begins, so the defaults must be
        // in place by then or they would be missing from the merged values.
        rig.Run(delaySeconds: 0);

        Assert.Equal(RemoteConfigStatus.Remotes, rig.RemoteConfig.Status);
        var values = rig.RemoteConfig.GetAllKeyValues();
        Assert.Equal(FilterData.UrzDefaultFilter, values["UrzEventsFilter"].StringValue);
        Assert.Equal(FilterData.DefaultValue, values["AMEventsFilter"].StringValue);
        Assert.Equal("hello", values["Greeting"].StringValue);
    }

    [Theory]
    [InlineData(false, RemoteConfigErrorType.Cancelled)]
    [InlineData(true, RemoteConfigErrorType.FetchPending)]
    public void A_cancelled_or_pending_fetch_reports_its_error_and_completes_the_start_on_defaults(bool pending, RemoteConfigErrorType expected)
    {
        using var rig = new RemoteConfigRig();
        // The long delay keeps the first case's fetch open until it is stopped; the pending case
        // is answered without one.
        rig.Run(delaySeconds: pending ? 0 : 30, pending: pending);
        if (!pending)
        {
            // Run has returned, so the SDK is initialized while the configuration is still waiting
            // for its fetch.
            Assert.False(rig.RemoteConfig.IsFullyInitialized);
            rig.RemoteConfig.StopFetch();
        }
        rig.StepUntil(() => rig.Errors.Count > 0);

        Assert.Equal(expected, Assert.Single(rig.Errors).ErrorType);
        Assert.Equal(RemoteConfigStatus.Defaults, rig.RemoteConfig.Status);
        // A failed fetch must still complete the initialization, or listeners waiting for it would
        // never be called.
        Assert.True(rig.RemoteConfig.IsFullyInitialized);
    }

    [Fact]
    public void A_locked_cache_keeps_its_values_through_fetches_until_updates_are_asked_for()
    {
        using var rig = new RemoteConfigRig();
        rig.WriteServer(new { Greeting = "hello" });
        // An expiry of 0 sends the later fetches to the server file; with the usual 12 hours they
        // would be answered from the cache and see no change.
        rig.Run(expirySeconds: 0);
        rig.RemoteConfig.LockStatus();
        rig.WriteServer(new { Greeting = "changed" });

        Vantorix.ServiceLocator.Resolve<IRemoteConfigService>()!.Fetch();
        // The service already holds the new value, which shows that the lock works on the
        // configuration's own cache and not on the fetch.
        Assert.Equal("changed", Vantorix.ServiceLocator.Resolve<IRemoteConfigService>()!.GetString("Greeting"));
        Assert.Equal("hello", rig.RemoteConfig.GetString("Greeting"));

        // Asking for updates releases the lock and takes over the new values in the same call,
        // with no frame stepped.
        rig.RemoteConfig.CheckForUpdates();
        Assert.False(rig.RemoteConfig.Cache.IsLocked);
        Assert.Equal("changed", rig.RemoteConfig.GetString("Greeting"));
    }

    [Fact]
    public void A_listener_added_after_the_first_status_runs_at_once_with_it()
    {
        using var rig = new RemoteConfigRig();
        rig.Run();
        var heard = new List<RemoteConfigStatus>();

        rig.RemoteConfig.InvokeOnFullyInitialized(heard.Add);
        // NotInitialized is merely a marker here, to tell the overload without an argument from
        // the one that passes the real status.
        rig.RemoteConfig.InvokeOnFullyInitialized(() => heard.Add(RemoteConfigStatus.NotInitialized));

        Assert.Equal([RemoteConfigStatus.Remotes, RemoteConfigStatus.NotInitialized], heard);
    }

    [Fact]
    public void Keys_missing_from_the_cache_are_asked_of_the_service_and_unknown_ones_give_the_types_default()
    {
        using var rig = new RemoteConfigRig();
        rig.Run();
        var remoteConfig = rig.RemoteConfig;

        Assert.False(remoteConfig.GetBool("Nothing"));
        Assert.Equal(0f, remoteConfig.GetFloat("Nothing"));
        // The default for a missing string is an empty text and not null.
        Assert.Equal("", remoteConfig.GetValue<string>("Nothing"));
        Assert.Equal(0, remoteConfig.GetValue<int>("Nothing"));
        Assert.Contains(rig.Scope.Lines, l => l.Contains("Nothing  was not in bool type using direct from service"));
        Assert.Contains(rig.Scope.Lines, l => l.Contains("Nothing  was not in float type using direct from service"));
        Assert.Contains(rig.Scope.Lines, l => l.Contains("Has no data for Nothing, return type default value"));
        // A type that the configuration cannot convert throws, unlike a missing key of a supported
        // type, which is logged and gives a default.
        var error = Assert.Throws<InvalidCastException>(() => remoteConfig.GetValue<DateTime>("Nothing"));
        Assert.Contains("Couldn't find Value for type DateTime with key Nothing", error.Message);
    }

    [Fact]
    public void Values_fill_only_the_registered_fields_of_registered_classes_all_at_first_then_the_updatable_ones()
    {
        // Registered before the run, since an unregistered class is not filled.
        RemoteDataRegistry.Register<PermanentData>();
        RemoteDataRegistry.Register<LiveData>();
        using var rig = new RemoteConfigRig();
        rig.WriteServer(new { Greeting = "hello", Level = "7", Fixed = "remote", Speed = "Fast" });
        var permanent = new PermanentData();
        var live = new LiveData();
        // The instances are bound before the start, so that the first values are written into
        // these very objects.
        Vantorix.ServiceLocator.Bind<PermanentData>().FromInstance(permanent);
        Vantorix.ServiceLocator.Bind<LiveData>().FromInstance(live);
        rig.Run(expirySeconds: 0);

        // Level arrives as the text "7" and is converted for the private field; Fixed keeps its
        // own value although the server sends one, because the field is readonly.
        Assert.Equal(("hello", 7, "fixed", Speed.Fast), (permanent.Greeting, permanent.Level, permanent.Fixed, permanent.Speed));
        Assert.Equal("hello", live.Greeting);

        // "Slow!" is no member of Speed. The error is logged for that field, and the greeting of
        // the same object must still be updated.
        rig.WriteServer(new { Greeting = "again", Speed = "Slow!" });
        rig.RemoteConfig.CheckForUpdates();
        // PermanentData takes values at the first fill and then keeps them, while LiveData goes on
        // following the server.
        Assert.Equal("hello", permanent.Greeting);
        Assert.Equal("again", live.Greeting);
        Assert.Contains(rig.Scope.Lines, l => l.Contains("Error during LiveData update  on field Speed"));
    }

    [Fact]
    public void The_packaged_list_of_data_classes_names_only_registered_ones()
    {
        var root = Path.Combine(Path.GetTempPath(), "yomzi-rc-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, SdkResources.Folder));
        // The list mixes line endings, a blank line and outer spaces, which the reader has to cope
        // with. Its first two names are real types that were not registered.
        File.WriteAllText(Path.Combine(root, SdkResources.Folder, RemoteConfigModuleInitializer.RemoteDataTypesResource),
            "System.IO.FileInfo\r\n\r\n" + typeof(Unregistered).FullName + "\n VantorixSDK.Module.RemoteConfig.FilterData \n");
        // The store is static, so it is remembered here and put back in the finally block for the
        // tests that follow.
        var store = SdkResources.Store;
        using var scope = new Core.SdkScope(withRuntime: false);
        try
        {
            SdkResources.Store = new ContentStore(root);
            RemoteDataRegistry.Register<FilterData>();

            // Being a loadable type is not enough, nor is deriving from AbstractRemoteData:
            // FilterData is the one name returned because it is registered.
            Assert.Equal([typeof(FilterData)], RemoteConfigModuleInitializer.GetTypesFromResources());
            Assert.Contains(scope.Lines, l => l.Contains("System.IO.FileInfo is not a registered remote data class"));
        }
        finally
        {
            SdkResources.Store = store;
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Slow comes first and is thus the value of an unset field, so reading Fast proves that the
    /// server's text was applied.
    /// </summary>
    internal enum Speed { Slow, Fast }

    /// <summary>
    /// Carries no RemoteConfigData attribute, and the test expects its fields to stay as first
    /// filled.
    /// </summary>
    internal sealed class PermanentData : AbstractRemoteData<PermanentData>
    {
        public string Greeting = "none";
        /// <summary>
        /// The override supplies the key, since the field's own name, _level, does not match the
        /// server's "Level".
        /// </summary>
        [RemoteKeyOverride("Level")] private int _level;
        public readonly string Fixed = "fixed";
        public Speed Speed;

        public int Level => _level;
    }

    /// <summary>
    /// With isPermanent set to false, its fields are written again on later updates.
    /// </summary>
    [RemoteConfigData(isPermanent: false)]
    internal sealed class LiveData : AbstractRemoteData<LiveData>
    {
        public string Greeting = "none";
        public Speed Speed;
    }

    /// <summary>
    /// Exists to be named in the packaged list without being registered, so it must not be passed
    /// to RemoteDataRegistry.Register.
    /// </summary>
    internal sealed class Unregistered : AbstractRemoteData<Unregistered>
    {
        public string Greeting = "none";
    }
}
