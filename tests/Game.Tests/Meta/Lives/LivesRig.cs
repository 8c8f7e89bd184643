using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Lives;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Meta.Lives;

/// <summary>A runtime on a manual clock, the save system over an in-memory store and a loaded lives service.</summary>
internal sealed class LivesRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 4, 22, 0, 0);

    public LivesRig(MemoryPreferenceStore? store = null, LivesConfig? config = null, Action<MemoryPreferenceStore>? before = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        PreferenceStorage.Store = Store;
        before?.Invoke(Store);
        Config = config ?? new LivesConfig();
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock });
        Open();
    }

    public MemoryPreferenceStore Store { get; }
    public LivesConfig Config { get; }
    public ManualClock Clock { get; } = new(Start);
    public Runtime Runtime { get; }
    public MemoryLogSink Logs { get; } = new();
    public SaveLoadService Save { get; private set; } = null!;
    public LivesService Lives { get; private set; } = null!;
    public LivesTimer Timer => Lives.LivesTimer;
    public SaveDataLives Data => Save.GetSaveModel<SaveModelLives>()!.Data;
    public DateTime Now => Clock.Now;

    /// <summary>Closes the service and the save system and opens them again on the same store, as a restart does.</summary>
    public void Restart()
    {
        Lives.UnLoad();
        Save.UnLoad();
        Open();
    }

    /// <summary>Moves the clock and lets the loops make a pass.</summary>
    public void Pass(double seconds = 0)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Run(10, 1f / 60f);
    }

    private void Open()
    {
        Save = new SaveLoadService();
        Save.Load();
        var analytics = new AnalyticsWrapperService();
        Lives = new LivesService();
        Lives.Load(new DateTimeServiceLocal(Clock), analytics, Save, Config);
    }

    public void Dispose()
    {
        Lives.UnLoad();
        Save.UnLoad();
        Runtime.Dispose();
        Logs.Dispose();
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }
}
