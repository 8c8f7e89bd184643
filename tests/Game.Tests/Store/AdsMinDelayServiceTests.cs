/*
 * Checks how AdsMinDelayService adds play time to the saved advert delay and when a focus loss
 * writes it back. Two services run in turn on one save, so the second loads the value the first
 * stored.
 */
using Common.Message;
using Engine.Core;
using Game.Tests.Save;
using VazezeZezureduv.Ads;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Store;

public class AdsMinDelayServiceTests
{
    [Fact]
    public void Play_time_adds_to_the_saved_delay_and_a_focus_loss_saves_it_until_the_minimum_was_reached_at_load()
    {
        using var scope = new SaveScope();
        using var runtime = new Runtime();
        var save = scope.Load();
        var ads = save.GetSaveModel<SaveModelAds>()!.Data.AdsPassedDelayInSec;
        ads.Value = 899;
        var service = new AdsMinDelayService();
        service.Load(save, new AdsConfig { MinDelayToShowInterstitialInSec = 900 });

        // 30 frames at 1/60 s bring 899 to about 899.5, still short of 900; the next 60 bring it
        // to about 900.5.
        runtime.Run(30, 1f / 60f);
        Assert.False(service.IsReachedMinDelay());
        runtime.Run(60, 1f / 60f);
        Assert.True(service.IsReachedMinDelay());

        new object().DispatchMessage(new MessageAppOnApplicationFocus { HasFocus = true });
        Assert.Equal(899, ads.Value);
        new object().DispatchMessage(new MessageAppOnApplicationFocus { HasFocus = false });
        Assert.Equal(900, ads.Value);
        service.UnLoad();

        // Loaded at the minimum already: a focus loss writes nothing more.
        var next = new AdsMinDelayService();
        next.Load(save, new AdsConfig { MinDelayToShowInterstitialInSec = 900 });
        // Two more seconds of play would show in the saved value if this service still wrote it.
        runtime.Run(120, 1f / 60f);
        new object().DispatchMessage(new MessageAppOnApplicationFocus { HasFocus = false });
        Assert.Equal(900, ads.Value);
        next.UnLoad();
    }
}
