/*
 * Times SDK start-up against the moment InitStarted was called, so that call has to come before
 * any measurement. Modules report their own times, while provider services are timed by events:
 * the start event notes the time and the completion event turns it into a record. InitCompleted
 * then publishes the total together with the per-module figures.
 */
using System.Globalization;
using VantorixSDK.Logging;

namespace VantorixSDK.Core.Initialization;

public sealed class InitObserver(ILogger? logger = null) : IInitObserver
{
    private sealed class InitializerInfo(string name, ModuleType moduleType)
    {
        public string Name { get; } = name;
        public ModuleType ModuleType { get; } = moduleType;
        public float InitStartTime { get; set; }
    }

    private readonly Dictionary<ModuleType, ModuleInfo> _moduleInfos = [];
    /// <summary>
    /// Services still being watched; an entry leaves when its service reports completion.
    /// </summary>
    private readonly Dictionary<IInitializable, InitializerInfo> _initializers = [];
    private float _timeSinceStartup;
    private float _initTime;

    public event Action<IVantorixInitInfo>? OnInitDataReady;

    public float? AcceptGdprTime { get; set; }
    public float? AcceptConsentTime { get; set; }
    public float? AcceptAttTime { get; set; }

    public float CurrentTime => SdkTime.RealtimeSinceStartup - _timeSinceStartup;

    public IReadOnlyDictionary<ModuleType, ModuleInfo> ModuleInfos => _moduleInfos;

    private ILogger Logger => logger ?? Vantorix.Logger;

    public void InitStarted()
    {
        Logger.LogInfo("Start VantorixSDK initialization");
        _timeSinceStartup = SdkTime.RealtimeSinceStartup;
    }

    public void InitCompleted()
    {
        _initTime = SdkTime.RealtimeSinceStartup - _timeSinceStartup;
        Logger.LogInfo(string.Format(CultureInfo.InvariantCulture, "VantorixSDK initialization time {0}", _initTime));
        // The dictionary is passed as it is, without a copy being made here.
        OnInitDataReady?.Invoke(new VantorixInitInfo(_timeSinceStartup, _initTime, _moduleInfos));
    }

    public void SetModuleInitTime(ModuleType type, float startTime)
    {
        // startTime must be an earlier reading of CurrentTime, not of the engine clock. If
        // InitStarted ran at 2 s and the module began at 3.5 s, startTime is 1.5; ending at 6 s,
        // CurrentTime is 4 and elapsed is 2.5.
        var elapsed = CurrentTime - startTime;
        GetModuleInfo(type).InitTime = elapsed;
        Logger.LogInfo(string.Format(CultureInfo.InvariantCulture, "{0} Initialization time: (+{1}) {2}", GetModuleInfo(type).Name, elapsed, CurrentTime));
    }

    public void SetModuleUnitInitTime(ModuleType type, string name, float startTime, bool isUserDependent)
    {
        var elapsed = CurrentTime - startTime;
        var info = GetModuleInfo(type);
        info.Records.Add(new TimeRecord(isUserDependent, name, elapsed));
        Logger.LogInfo(string.Format(CultureInfo.InvariantCulture, "{0} time in {1} (+{2}) {3}", name, info.Name, elapsed, CurrentTime));
    }

    public void SubscribeToInitializer(IInitializable service, ModuleType type, string name)
    {
        // A service already being watched is skipped, as a second subscription would run the start
        // handler twice. Subscribe before the service's Initialize, or its start event is missed
        // and nothing is timed.
        if (service is null || _initializers.ContainsKey(service)) return;
        _initializers[service] = new InitializerInfo(name, type);
        service.OnServiceInitializationStart += OnServiceStarted;
    }

    private void OnServiceStarted(IInitializable service)
    {
        // Unsubscribes at once, so a repeated start event can't reset the start time or attach the
        // completion handler again.
        service.OnServiceInitializationStart -= OnServiceStarted;
        if (!_initializers.TryGetValue(service, out var info)) return;
        info.InitStartTime = CurrentTime;
        service.OnServiceInitialized += OnServiceInitialized;
    }

    private void OnServiceInitialized(IInitializable service, InitializationStatus status)
    {
        service.OnServiceInitialized -= OnServiceInitialized;
        // Removing the entry lets the same service be watched again later. The status is not
        // looked at, so a failed start is timed like a successful one.
        if (!_initializers.Remove(service, out var info)) return;
        SetModuleUnitInitTime(info.ModuleType, info.Name, info.InitStartTime, false);
    }

    private ModuleInfo GetModuleInfo(ModuleType type)
    {
        // Created on first use, so a module that reports no time has no entry in the published
        // record.
        if (!_moduleInfos.TryGetValue(type, out var info))
            _moduleInfos[type] = info = new ModuleInfo(type + "Module");
        return info;
    }
}
