/*
 * Joins remote-config keys into name and group pairs by the text after their prefix and stores the
 * result in AbTestData. UpdateABTestData takes the key lists from the client but reads the values
 * through the remote-config service, so the service's own key check applies to them. Once past the
 * first check, the handled failures store an empty list, which replaces tests found earlier.
 */
using VantorixSDK.Module.RemoteConfig;

namespace VantorixSDK.Module.Firebase.RemoteConfig;

/// <summary>Reads the A/B tests from pairs of keys "AbTestName&lt;id&gt;" and "AbTestGroup&lt;id&gt;".</summary>
public sealed class FirebaseAbTestInstaller : AbTestInstallerBase
{
    public const string AbTestNamePrefix = "AbTestName";
    public const string AbTestGroupPrefix = "AbTestGroup";
    public const string LogLabel = "[RemoteConfig] [Firebase]";

    protected override void UpdateABTestData()
    {
        // With either object missing, the stored tests stay as they were.
        if (ServiceLocator.Resolve<AbTestData>() is not { } data || RemoteConfig is not { } remoteConfig) return;
        // The comparison relies on the enum's order: Defaults and anything below it yield no
        // tests.
        if (remoteConfig.Status <= RemoteConfigStatus.Defaults)
        {
            data.SetAbTestData([]);
            return;
        }
        Vantorix.Logger.LogInfo(LogLabel + " Ab test check");
        IReadOnlyList<string> nameKeys, groupKeys;
        try
        {
            // The exception is caught just below, so an unbound client is logged as information,
            // not as an error.
            var client = ServiceLocator.Resolve<IFirebaseRemoteConfig>() ?? throw new NullReferenceException("no remote-config client is bound");
            nameKeys = client.GetKeysByPrefix(AbTestNamePrefix);
            groupKeys = client.GetKeysByPrefix(AbTestGroupPrefix);
        }
        catch (NullReferenceException e)
        {
            Vantorix.Logger.LogInfo(string.Format("{0} No AB test name/group detected : {1}", LogLabel, e.Message));
            data.SetAbTestData([]);
            return;
        }
        catch (Exception e)
        {
            Vantorix.Logger.LogError(string.Format("{0} Error occurs during name/group request {1}", LogLabel, e.Message));
            data.SetAbTestData([]);
            return;
        }

        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        var groups = new Dictionary<string, string>(StringComparer.Ordinal);
        // Holds each id once in first-seen order, name keys before group keys, which fixes the
        // order of the final list.
        var ids = new List<string>();
        foreach (var key in nameKeys)
        {
            // For example, "AbTestName12" gives the id "12", which matches "AbTestGroup12".
            var id = key[AbTestNamePrefix.Length..];
            names[id] = remoteConfig.GetString(key);
            if (!ids.Contains(id)) ids.Add(id);
        }
        foreach (var key in groupKeys)
        {
            var id = key[AbTestGroupPrefix.Length..];
            groups[id] = remoteConfig.GetString(key);
            if (!ids.Contains(id)) ids.Add(id);
        }

        var tests = new List<ABTest>();
        foreach (var id in ids)
        {
            // An id with only one of its two keys is skipped without a log line; a pair with an
            // empty value gets a warning.
            if (!names.TryGetValue(id, out var name) || !groups.TryGetValue(id, out var group)) continue;
            if (string.IsNullOrEmpty(name)) Vantorix.Logger.LogWarning(LogLabel + " Test name for id " + id + " is null or empty");
            else if (string.IsNullOrEmpty(group)) Vantorix.Logger.LogWarning(LogLabel + " Test group for id " + id + " is null or empty");
            else tests.Add(new ABTest(name, group));
        }
        data.SetAbTestData([.. tests]);
    }
}
