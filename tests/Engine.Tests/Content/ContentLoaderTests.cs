/*
 * Exercises ContentLoader: sharing of builds, reference counts, failures, the JSON default and the
 * thread on which a waiting flow resumes. The constructor registers a factory for Template that
 * counts its runs, waits on a gate and then returns or throws according to _fail. A test closes
 * the gate to hold a build in progress and opens it to let the build finish. Tests about frames
 * create a Runtime and step it by hand.
 */
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Persistence;

namespace Engine.Tests.Content;

public class ContentLoaderTests : IDisposable
{
    private sealed class Template(string key)
    {
        public string Key { get; } = key;
    }

    private readonly TempFolder _dir = new();
    private readonly ContentLoader _loader;
    /// <summary>
    /// Starts open, so builds run straight through unless a test calls Reset first.
    /// </summary>
    private readonly ManualResetEventSlim _gate = new(initialState: true);
    /// <summary>
    /// Raised with Interlocked because the factory may run away from the test's thread.
    /// </summary>
    private int _builds;
    private bool _fail;

    public ContentLoaderTests()
    {
        _loader = new ContentLoader(new ContentStore(_dir.Path));
        // The count goes up before the wait, so a held build is already counted. _fail is read
        // after the wait, so its value when the gate opens decides the outcome.
        _loader.RegisterFactory((key, _) =>
        {
            Interlocked.Increment(ref _builds);
            _gate.Wait();
            return _fail ? throw new ContentException("broken " + key) : new Template(key);
        });
    }

    public void Dispose()
    {
        // Opens the gate in case a test ended early, or a build would stay blocked on it.
        _gate.Set();
        _dir.Dispose();
    }

    [Fact]
    public async Task LoadsOfTheSameKeyShareOneBuild()
    {
        // The gate must close before the first load; otherwise the build could finish before the
        // pending state is checked.
        _gate.Reset();
        var first = _loader.LoadAsync<Template>("levels/one");
        var second = _loader.LoadAsync<Template>(new AssetReference<Template>("levels/one"));
        Assert.False(_loader.IsDone("levels/one"));
        Assert.False(_loader.TryGetAsset<Template>("levels/one", out _));

        _gate.Set();
        var a = await first;
        var b = await second;

        Assert.Same(a, b);
        Assert.Equal(1, _builds);
        Assert.True(_loader.IsDone("levels/one"));
        Assert.True(_loader.TryGetAsset<Template>("levels/one", out var cached));
        Assert.Same(a, cached);
        // Two loads shared one build, yet each holds its own reference, so two releases are needed
        // to drop the asset.
        Assert.Equal(2, _loader.GetReferenceCount("levels/one"));
    }

    [Fact]
    public async Task LastReleaseDropsTheAsset()
    {
        await _loader.LoadAsync<Template>("levels/one");
        await _loader.LoadAsync<Template>("levels/one");

        _loader.Release("levels/one");
        Assert.True(_loader.TryGetAsset<Template>("levels/one", out _));
        _loader.Release("levels/one");
        Assert.False(_loader.TryGetAsset<Template>("levels/one", out _));
        // IsDone stays true after the asset is dropped: it tells that no load is pending, not that
        // an asset is held.
        Assert.True(_loader.IsDone("levels/one"));

        await _loader.LoadAsync<Template>("levels/one");
        // The first two loads shared build one; loading after the last release had to build again.
        Assert.Equal(2, _builds);
    }

    [Fact]
    public void ReleasingWhatIsNotHeldOnlyWarns()
    {
        using var log = new MemoryLogSink();
        _loader.Release("levels/none");
        Assert.Single(log.Of(LogLevel.Warning));
    }

    [Fact]
    public async Task FailedLoadFaultsAndIsRetriedLater()
    {
        // The failed load is awaited before _fail is cleared, so the flag can't change under a
        // running build. The second load then succeeds, which shows that the failure was not kept
        // for the key.
        _fail = true;
        await Assert.ThrowsAsync<ContentException>(() => _loader.LoadAsync<Template>("levels/one"));
        _fail = false;

        Assert.Equal("levels/one", (await _loader.LoadAsync<Template>("levels/one")).Key);
    }

    [Fact]
    public async Task JsonIsTheDefaultAndTypesMustAgree()
    {
        _dir.Write("config/speed.json", "{\"Value\":3}");

        // No factory is registered for LevelConfig, so the file is read as JSON. It fails because
        // Value is not a member and the required Name is absent.
        await Assert.ThrowsAsync<ContentException>(() => _loader.LoadAsync<ContentStoreTests.LevelConfig>("config/speed"));

        _dir.Write("config/ok.json", "{\"Name\":\"x\"}");
        Assert.Equal("x", (await _loader.LoadAsync<ContentStoreTests.LevelConfig>("config/ok")).Name);
        // Refused at the call, not later through the task.
        Assert.IsType<ContentException>(Record.Exception(() => { _ = _loader.LoadAsync<Template>("config/ok"); }));
        Assert.IsType<ContentException>(Record.Exception(() => { _ = _loader.LoadAsync<Template>("../escape"); }));
    }

    /// <summary>
    /// Not async on purpose: the test must stay on one thread and step the runtime itself, so a
    /// resumption on that thread can come about through the frame loop.
    /// </summary>
    [Fact]
    public void AwaitingFlowResumesOnTheMainThreadInTheFrameLoop()
    {
        using var runtime = new Runtime();
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedOn = -1;
        _gate.Reset();

        async Task Flow()
        {
            await _loader.LoadAsync<Template>("levels/one");
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var flow = Flow();
        runtime.Step(1f / 120f);
        Assert.False(flow.IsCompleted);

        _gate.Set();
        // The build ends on its own schedule, so the number of frames is unknown. The cap turns a
        // lost resumption into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 10_000 && !flow.IsCompleted; frame++)
        {
            runtime.Step(1f / 120f);
            Thread.Yield();
        }

        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal(mainThread, resumedOn);
    }

    /// <summary>
    /// With CompleteAfterFrames at 3 the task is pending after two frames and complete after the
    /// third. A failing factory must keep to the same frame, not fault early.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FrameCountedLoadCompletesOnItsFrameOrFaultsThen(bool fail)
    {
        using var runtime = new Runtime();
        var loader = new ContentLoader(new ContentStore(_dir.Path)) { CompleteAfterFrames = 3 };
        loader.RegisterFactory((key, _) => fail ? throw new ContentException("broken " + key) : new Template(key));
        var task = loader.LoadAsync<Template>("levels/one");
        runtime.Run(2);
        Assert.False(task.IsCompleted);
        runtime.Step(1f / 120f);
        Assert.True(task.IsCompleted);
        Assert.Equal(fail, task.IsFaulted);
    }
}
