/*
 * Checks how scenes are loaded, added and unloaded through a live Runtime. Requests are queued by
 * LoadAsync and UnloadAsync and take effect in the next Step, so the assertions follow a Step. The
 * test framework builds a new instance per test, so every test gets its own Runtime and Dispose
 * ends it.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly Runtime _rt = new();

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void SingleLoadReplacesScenesButKeepsObjectsKeptAcrossLoads()
    {
        _rt.Scenes.Register("Menu", _ => new SceneObject("MenuRoot"));
        _rt.Scenes.Register("Game", _ => new SceneObject("GameRoot"));
        _rt.Scenes.Register("Hud", _ => new SceneObject("HudRoot"));
        var entry = new SceneObject("Entry");
        SceneObject.KeepAcrossLoads(entry);

        var menu = _rt.Scenes.LoadAsync("Menu");
        Assert.False(menu.IsCompleted);
        _rt.Step(0.01f);
        Assert.True(menu.IsCompletedSuccessfully);
        var menuRoot = SceneObject.Find("MenuRoot")!;

        // Both requests wait for the same Step and must run in this order: Game replaces Menu,
        // then Hud joins it. Run the other way round, the single load would remove Hud.
        _rt.Scenes.LoadAsync("Game");
        _rt.Scenes.LoadAsync("Hud", LoadSceneMode.Additive);
        _rt.Step(0.01f);

        Assert.False(menuRoot.IsAlive);
        Assert.True(entry.IsAlive);
        Assert.Equal("Game", _rt.Scenes.ActiveScene.Name);
        Assert.Equal(["Game", "Hud", "KeepAcrossLoads"], _rt.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Hud", SceneObject.Find("HudRoot")!.Scene!.Name);

        _rt.Scenes.UnloadAsync(_rt.Scenes.GetSceneByName("Hud")!);
        _rt.Step(0.01f);
        Assert.Null(SceneObject.Find("HudRoot"));
    }

    [Fact]
    public void UnknownSceneIsRefusedClearly()
    {
        ArgumentException? e = null;
        try { _ = _rt.Scenes.LoadAsync("Nowhere"); }
        catch (ArgumentException caught) { e = caught; }
        Assert.NotNull(e);
        Assert.Contains("Nowhere", e.Message);
    }
}
