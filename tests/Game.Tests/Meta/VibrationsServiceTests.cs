/*
 * Checks the vibration service first by itself with a small hand-made table, then inside a running
 * app where the settings message, the saved data and the service locator take part. In both setups
 * VibrationsController is replaced by the Add method of a list, so the list shows what would have
 * been played, in order.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using VantorixSDK.Module.Vibrations;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.SettingsPopup;
using VazezeZezureduv.Vibrations;

namespace Game.Tests.Meta;

public class VibrationsServiceTests
{
    /// <summary>
    /// Coins has two entries in the table and only LightImpact is expected, so the first match
    /// wins. Muted is found but its entry is disabled, Unknown has no entry, and the last two rows
    /// flip one switch each.
    /// </summary>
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

    [Fact]
    public void The_table_covers_every_place()
    {
        var table = VibrationPlaceTable.CreateDefault();
        Assert.Equal(32, VibrationPlaceId.All.Count);
        // This compares in order, so a new place needs its row at the same position in the table
        // as in All, and the count above must change with it.
        Assert.Equal(VibrationPlaceId.All, table.Select(r => r.PlaceId));
        Assert.DoesNotContain(table, r => r.VibrationType == VibrationType.None);
    }

    private static void Toggle(bool on) =>
        new object().DispatchMessage(new MessageSettingsToggleValueUpdated { ToggleType = SettingsToggleType.Vibro, IsOn = on });

    [Fact]
    public void The_switch_is_saved_confirms_when_turned_on_and_silences_every_place_when_off()
    {
        using var scope = new MetaAppScope();
        var service = scope.Meta.App!.GetComponentInChildren<VibrationsService>()!;
        var played = new List<VibrationType>();
        service.VibrationsController = played.Add;
        scope.Meta.Setup();

        Toggle(false);
        ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedPlayLevel);
        Assert.Empty(played);
        Assert.Contains("\"VibrationsIsOn\":{\"Value\":false}", scope.Store.GetString(SaveDataKey.SaveDataVibrations));

        scope.Restart();
        // The restart brings up a new app, so its service has to be fetched and hooked to the list
        // again before Setup.
        service = scope.Meta.App!.GetComponentInChildren<VibrationsService>()!;
        service.VibrationsController = played.Add;
        scope.Meta.Setup();
        Assert.False(service.VibrationsIsOn);

        Toggle(true);
        Assert.Equal([VibrationType.NormalImpact], played); // the "ToggleVibration" entry

        service.IsDisableAllVibrations = true;
        Toggle(false);
        Toggle(true);
        // The list still holds just the earlier NormalImpact: the overall switch silences the
        // confirmation, while the saved setting goes on following the toggle.
        Assert.Single(played);
        Assert.True(service.VibrationsIsOn);
    }
}
