/*
 * Checks how a ScriptableSingleton finds its data: from a JSON file named after the type, or from
 * defaults when there is none. The constructor points the shared resource store at an empty
 * temporary folder and turns the development flag on, and Dispose undoes both. Each test reads
 * Instance on a settings type of its own, so an instance held for one type cannot decide the other
 * test's result.
 */
using Engine.Content;
using Engine.Diagnostics;
using VantorixSDK.Module.Utilities;

namespace Sdk.Tests.Utilities;

public sealed class ScriptableSingletonTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "yomzi-sdk-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the flag as it was before
    /// the constructor sets it to true.
    /// </summary>
    private readonly bool _wasDev = Log.IsDevelopmentBuild;

    public ScriptableSingletonTests()
    {
        Directory.CreateDirectory(_folder);
        ScriptableSingletonResources.Store = new ContentStore(_folder);
        Log.IsDevelopmentBuild = true;
    }

    public void Dispose()
    {
        ScriptableSingletonResources.Store = new ContentStore();
        Log.IsDevelopmentBuild = _wasDev;
        Directory.Delete(_folder, true);
    }

    public sealed class MissingSettings : ScriptableSingleton<MissingSettings>
    {
        public int Created;
        public int Speed = 3;
        protected override void OnCreate() => Created++;
    }

    public sealed class ShippedSettings : ScriptableSingleton<ShippedSettings>
    {
        public int Speed = 3;
    }

    [Fact]
    public void Missing_asset_gives_one_default_instance_with_one_warning()
    {
        using var log = new MemoryLogSink();
        var first = MissingSettings.Instance;
        var second = MissingSettings.Instance;
        Assert.Same(first, second);
        Assert.Equal(1, first.Created);
        Assert.Equal(3, first.Speed);
        // Instance was read twice above, so exactly one matching warning shows that the second
        // read did not repeat the failed lookup.
        Assert.Single(log.Of(LogLevel.Warning), e => e.Message.Contains("No instance of MissingSettings found, using default values"));
        Assert.Equal("MissingSettings", MissingSettings.ResourcePath);
    }

    [Fact]
    public void Shipped_asset_is_read_from_its_file()
    {
        // The file must exist before Instance is first read. Its 8 differs from the field's
        // initial 3, so the assertion can tell loaded data from defaults.
        File.WriteAllText(Path.Combine(_folder, "ShippedSettings.json"), """{"Speed":8}""");
        Assert.Equal(8, ShippedSettings.Instance.Speed);
    }
}
