using Engine.Core;
using VazezeZezureduv.Vibrations;

namespace Game.Tests.Meta;

public class VibrationsServiceTests
{
    [Theory]
    [InlineData("Coins", false, true, new[] { VibrationType.LightImpact })]
    [InlineData("Muted", false, true, new VibrationType[0])]
    [InlineData("Unknown", false, true, new VibrationType[0])]
    [InlineData("Coins", true, true, new VibrationType[0])]
    [InlineData("Coins", false, false, new VibrationType[0])]
    public void Play_by_place_follows_the_table_and_both_switches(string placeId, bool disableAll, bool savedOn, VibrationType[] expected)
    {
        using var runtime = new Runtime();
        var service = new SceneObject("Vibrations").AddComponent<VibrationsService>();
        var played = new List<VibrationType>();
        service.VibrationsController = played.Add;
        service.IsDisableAllVibrations = disableAll;
        service.VibrationsIsOn = savedOn;
        service.VibrationByPlaceList =
        [
            new() { PlaceId = "Coins", VibrationType = VibrationType.LightImpact },
            new() { PlaceId = "Muted", VibrationType = VibrationType.Complete, IsDisabled = true },
            new() { PlaceId = "Coins", VibrationType = VibrationType.Attention },
        ];

        service.Play(placeId);

        Assert.Equal(expected, played);
    }
}
