using VazezeZezureduv.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Platform.Store;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;

namespace Game.Tests.Meta;

/// <summary>
/// A runtime over an in-memory preference store with the meta app and its service host, built the way
/// the main scene builds them. <see cref="Restart"/> tears it down and builds it again on the same store.
/// </summary>
internal sealed class MetaAppScope : IDisposable
{
    public MetaAppScope(MemoryPreferenceStore? store = null, EconomicsConfig? config = null, IStoreBackEnd? storeBackEnd = null)
    {
        StoreBackEnd = storeBackEnd;
        Store = store ?? new MemoryPreferenceStore();
        PreferenceStorage.Store = Store;
        Config = config ?? new EconomicsConfig();
        Runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 5, 4, 8, 0, 0)) });
        Meta = Build(Config, StoreBackEnd);
    }

    public MemoryPreferenceStore Store { get; }

    /// <summary>The store the meta app buys through; none sells nothing.</summary>
    public IStoreBackEnd? StoreBackEnd { get; }
    public EconomicsConfig Config { get; }
    public Runtime Runtime { get; private set; }
    public EconomicsApp Meta { get; private set; }
    public MemoryLogSink Logs { get; } = new();

    public IEnumerable<string> Lines(string prefix) =>
        Logs.Entries.Select(e => e.Message).Where(m => m.StartsWith(prefix, StringComparison.Ordinal)).Select(m => m[prefix.Length..]);

    // One sound bank for every scope: synthesising it is the slow part of building the meta app.
    private static readonly Lazy<VantorixSDK.Module.Audio.AudioModuleConfig> Sounds = new(GameSoundBank.Create);

    public static EconomicsApp Build(EconomicsConfig config, IStoreBackEnd? storeBackEnd = null) =>
        MetaAppBuilder.Build(config, Sounds.Value, Mixer = MetaAppBuilder.CreateMixer(), storeBackEnd: storeBackEnd);

    /// <summary>The mixer of the meta app built last.</summary>
    public static Engine.Audio.AudioMixer? Mixer { get; private set; }

    public void Step(int frames = 1) => Runtime.Run(frames, 1f / 60f);

    /// <summary>Closes the world (destroying the meta app unloads everything) and starts a new one on the same store and clock.</summary>
    public void Restart()
    {
        var clock = Runtime.Clock;
        Runtime.Dispose();
        Runtime = new Runtime(new RuntimeOptions { Clock = clock });
        Meta = Build(Config, StoreBackEnd);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Logs.Dispose();
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }
}
