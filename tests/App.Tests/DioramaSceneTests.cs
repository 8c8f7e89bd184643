/*
 * Builds the diorama in a runtime's active scene and steps it by fixed frames, so the seconds here
 * are game time and not the clock's. One test holds the button until the platform changes; the
 * other sets a state directly through the test hook. xUnit makes a new instance for each test, so
 * each has its own runtime and log.
 */
using App.Development;
using Engine.Core;
using Engine.Diagnostics;

namespace App.Tests;

/// <summary>The diorama prototype, headless: holding the button raises the buildings one after another and then changes the platform.</summary>
public sealed class DioramaSceneTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime = new();
    private readonly MemoryLogSink _logs = new();

    public void Dispose()
    {
        _runtime.Dispose();
        _logs.Dispose();
    }

    /// <summary>
    /// Rounded and not cut, as the division may come out just under a whole number: 2.2 seconds
    /// must be 132 frames, not 131.
    /// </summary>
    private void Seconds(float seconds) => _runtime.Run((int)MathF.Round(seconds / Frame), Frame);

    [Fact]
    public void Holding_raises_three_buildings_then_the_next_platform_slides_in_with_its_background()
    {
        var locations = DioramaScene.Build(_runtime.Scenes.ActiveScene);
        Seconds(0.1f);
        var button = locations.button!;
        var first = locations.platform!;
        Assert.All(first.buildings, b => Assert.Equal(0f, b.fill));

        button.Press();
        Seconds(2.2f);
        Assert.Equal(1, button.n);
        Assert.True(locations.isAnim);
        Assert.Equal(1000 + 60, button.money - button.sub2);
        // The last hammers are still in the air for up to half a second (their flight times are drawn at random).
        Seconds(0.5f);
        Assert.True(first.buildings[0].fill > 0.9f, $"the first building is at {first.buildings[0].fill}");

        // With this the button has been held for 12.2 seconds without a break.
        Seconds(9.5f);
        Assert.Contains(_logs.Entries, e => e.Message == "ChangePlatform");
        // Let go before the last two seconds, so that the checks below find the new platform at
        // rest.
        button.Release();
        Seconds(2f);
        Assert.Equal(0f, locations.blendBack);
        Assert.Equal(1, locations.nPlatform);
        // The next platform is a new object, not the first one emptied and used again.
        Assert.NotSame(first, locations.platform);
        Assert.False(locations.isAnim);
        Assert.Equal(0f, locations.p0!.Parent!.LocalPosition.X);
        // The background must have taken the colour of the material at index 1, the same number as
        // the platform now shown.
        Assert.Equal(locations.backMaterials[1].GetColor(VazezeZezureduv.MetaLocations.MetaLocationBackground.Color1Id),
            locations.back!.Material!.GetColor(VazezeZezureduv.MetaLocations.MetaLocationBackground.Color1Id));
        // The 1060 from the first building plus 90 and 120 make 1270. It is a lower bound, as the
        // button stayed down after the third building.
        Assert.True(button.sum >= 1000 + 60 + 90 + 120, $"the money shows {button.sum}");
    }

    [Fact]
    public void The_test_hook_shows_a_chosen_platform_building_and_fill()
    {
        var locations = DioramaScene.Build(_runtime.Scenes.ActiveScene);
        Seconds(0.1f);
        var hook = locations.button!.SceneObject.GetComponent<MetaButton_Test>()!;
        hook.nPlatform = 1;
        hook.nBuilding = 2;
        hook.fill = 0.5f;
        hook.Apply();
        Seconds(0.1f);

        var platform = locations.platform!;
        // Buildings count from 0: number 2 stands at the chosen half, and the ones before it are
        // shown full.
        Assert.Equal([1f, 1f, 0.5f], platform.buildings.Select(b => b.fill));
        Assert.Same(platform.buildings[2], locations.button.building);
        Assert.Equal(0.5f, locations.button.b);
    }
}
