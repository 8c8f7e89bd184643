/*
 * Keeps one client object per instance name and forwards its calls to a bridge obtained from a
 * replaceable factory. GetInstance looks the name up in a static table and creates the client on
 * first use; UsePlatform empties that table and swaps the factory, so it has to run before the
 * instance meant to use the new bridge is fetched. Dictionaries become JSON text on the way to the
 * bridge, while log lines for events are built from a masked version. The table and the factory
 * are shared static state, read and replaced under one lock.
 */
using Platform.Diagnostics;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Utilities;

namespace OrvanmetricsSDK;

/// <summary>
/// The client of the publisher's analytics service: named instances, properties turned into JSON
/// text, everything handed to the platform bridge. Its own log lines go to the engine log, only in
/// development builds unless switched on, with keys and identifiers masked.
/// </summary>
public sealed class Orvanmetrics
{
    public const string PackageVersion = "1.9.0";
    public const string SdkName = "ORVANMETRICS";
    public const string LibraryName = "vantorix-unity";
    public const string DefaultInstanceKey = "$default_instance";

    /// <summary>
    /// Guards both the instance table and the factory, so a lookup cannot pair a new table with an
    /// old factory.
    /// </summary>
    private static readonly object InstanceLock = new();
    private static Dictionary<string, Orvanmetrics>? instances;
    /// <summary>
    /// Until UsePlatform is called, new instances get a bridge that does nothing, so calls made
    /// early are dropped without an error.
    /// </summary>
    private static Func<IOrvanmetricsPlatform> _platformFactory = () => new OrvanmetricsDummy();

    private bool isLogEnabled;
    private readonly string? instanceName;
    private bool enableCoppa;
    private readonly IOrvanmetricsPlatform orvanmetrics;

    /// <summary>
    /// Private so that GetInstance stays the way to obtain a client and a name maps to one object.
    /// The library name reaches the bridge here, ahead of any Init call.
    /// </summary>
    private Orvanmetrics(string? name, IOrvanmetricsPlatform platform)
    {
        isLogEnabled = SdkEnvironment.IsDevelopmentBuild;
        instanceName = name;
        orvanmetrics = platform;
        orvanmetrics.SetLibraryName(instanceName, LibraryName);
    }

    public static Orvanmetrics Instance => GetInstance(null);

    public bool IsCoppaEnabled => enableCoppa;

    /// <summary>
    /// Null and the empty string both map to the "$default_instance" key, while the bridge receives
    /// null as the name. For example, GetInstance("") after GetInstance(null) returns the same
    /// object, and GetInstance("b") creates a second one with its own bridge from the factory.
    /// </summary>
    public static Orvanmetrics GetInstance(string? name)
    {
        lock (InstanceLock)
        {
            instances ??= [];
            var key = string.IsNullOrEmpty(name) ? DefaultInstanceKey : name;
            if (instances.TryGetValue(key, out var existing)) return existing;
            var created = new Orvanmetrics(string.IsNullOrEmpty(name) ? null : name, _platformFactory());
            instances[key] = created;
            return created;
        }
    }

    /// <summary>Forgets every instance and makes new ones over <paramref name="platformFactory"/>'s bridges (a fresh SDK start).</summary>
    public static void UsePlatform(Func<IOrvanmetricsPlatform> platformFactory)
    {
        lock (InstanceLock)
        {
            // Clients handed out earlier keep the bridge they were built with; only a later
            // GetInstance call uses the new factory. Callers holding a client must fetch it again.
            instances = null;
            _platformFactory = platformFactory;
        }
    }

    public void EnableLog(bool value)
    {
        // Logged before the flag changes, so the old setting decides: switching from on to off
        // still writes this line, and switching from off to on does not.
        Log(string.Format("{0}: EnableLog {1}", SdkName, value));
        isLogEnabled = value;
        orvanmetrics.EnableLog(instanceName, value);
    }

    public void Init(string apiKey)
    {
        Log(SdkName + " package version: " + PackageVersion);
        // The version is read from the bridge even when logging is off, because the argument is
        // evaluated before Log checks its flag.
        Log("ORVANMETRICS Native library version: " + orvanmetrics.GetLibraryVersion(instanceName));
        orvanmetrics.Init(instanceName, apiKey);
    }

    public void SetTrackingOptions(Dictionary<string, bool>? options)
    {
        // Null means no change and makes no bridge call; an empty dictionary is still serialized
        // and sent.
        if (options is null) return;
        var json = JsonUtility.Serialize(options);
        Log("ORVANMETRICS setting tracking options " + json);
        orvanmetrics.SetTrackingOptions(instanceName, json);
    }

    public void SendEvent(string evt)
    {
        Log("ORVANMETRICS sendEvent " + evt);
        orvanmetrics.LogEvent(instanceName, evt);
    }

    public void SendEvent(string evt, Dictionary<string, object>? properties)
    {
        // Null properties are serialized as an empty dictionary, so the bridge receives JSON text
        // in either case. The bridge gets the real values; the masked ones are used for the log
        // line below.
        var json = JsonUtility.Serialize(properties ?? []);
        Log("ORVANMETRICS sendEvent " + evt + " with properties " + JsonUtility.Serialize(VantorixSDK.Module.Analytics.AnalyticsLogMask.Masked(properties)));
        orvanmetrics.LogEvent(instanceName, evt, json);
    }

    public void SendEvent(string evt, Dictionary<string, object>? properties, bool outOfSession)
    {
        var json = JsonUtility.Serialize(properties ?? []);
        Log(string.Format(SdkName + " sendEvent {0} with properties {1} and outOfSession {2}", evt, JsonUtility.Serialize(VantorixSDK.Module.Analytics.AnalyticsLogMask.Masked(properties)), outOfSession));
        orvanmetrics.LogEvent(instanceName, evt, json, outOfSession);
    }

    public void SetAbProperties(string remoteServiceAbbreviation, Dictionary<string, string>? properties)
    {
        var json = JsonUtility.Serialize(properties ?? []);
        Log("ORVANMETRICS: set ab properties for " + remoteServiceAbbreviation + " with properties " + json);
        orvanmetrics.SetAbProperties(instanceName, remoteServiceAbbreviation, json);
    }

    public void RemoveAbProperties()
    {
        Log("ORVANMETRICS: Remove Ab Properties");
        orvanmetrics.ClearAbProperties(instanceName);
    }

    public void SetServer(string value)
    {
        Log("ORVANMETRICS:  SetServer " + value);
        orvanmetrics.SetServer(instanceName, value);
    }

    public void SetMinTimeBetweenSessionsMillis(long millis)
    {
        Log(string.Format("{0}:  minTimeBetweenSessionsMillis {1}", SdkName, millis));
        orvanmetrics.SetMinTimeBetweenSessionsMillis(instanceName, millis);
    }

    public void SetPrivacyRestrictionCoppa(bool value)
    {
        // Kept locally so IsCoppaEnabled can answer without asking the bridge; it reads false
        // until this method is called.
        enableCoppa = value;
        Log(value ? "ORVANMETRICS: COPPA enabled" : "ORVANMETRICS: disableCoppaControl");
        orvanmetrics.SetCoppaEnabled(instanceName, value);
    }

    public void SetAppsFlyerId(string id)
    {
        Log("ORVANMETRICS: Set AppsFlyerId: " + IdentifierMask.Mask(id));
        orvanmetrics.SetAppsFlyerId(instanceName, id);
    }

    public void ForceSendEvents() => orvanmetrics.ForceSendEvents(instanceName);

    public void Log(string message)
    {
        if (isLogEnabled) Engine.Diagnostics.Log.Info(message);
    }

    public void Log(string message, string property, IEnumerable<string> items)
    {
        // Copied to an array so the sequence is enumerated once for both its count and its text.
        // Log("Loaded", "ids", ["a", "b"]) gives "ORVANMETRICS: Loaded ids, 2: [a, b]".
        var list = items.ToArray();
        Log(string.Format("{0}: {1} {2}, {3}: [{4}]", SdkName, message, property, list.Length, string.Join(", ", list)));
    }
}
