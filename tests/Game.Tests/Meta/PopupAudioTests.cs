/*
 * Opens and closes each popup twice in a fully set up app, with the audio service's player
 * replaced by a recorder, and counts the popup's cue after each showing.
 */
using Common.ServiceLocator;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;

namespace Game.Tests.Meta;

/// <summary>Popups that announce themselves with a sound play it at every showing, and never while they are built.</summary>
public sealed class PopupAudioTests
{
    [Theory]
    [InlineData(UIPanelIds.MainDailyOfferPopup, AudioId.OfferPopUp)]
    [InlineData(UIPanelIds.MainPermanentOfferPopup, AudioId.OfferPopUp)]
    [InlineData(UIPanelIds.EnterLevelOfferPopup, AudioId.OfferPopUp)]
    [InlineData(UIPanelIds.BoosterUnlockedPopup, AudioId.PopupAppear)]
    [InlineData(UIPanelIds.ProgressFeatureUnlockedPopup, AudioId.PopupAppear)]
    [InlineData(UIPanelIds.EditProfilePopup, AudioId.PopupAppear)]
    public void A_popup_plays_its_cue_each_time_it_shows(string popupId, string cue)
    {
        using var scope = new MetaAppScope();
        var played = new List<string>();
        scope.Meta.Setup();
        // Replaced after Setup, which provides the audio service, and before the UI is built, so
        // that a cue played during building would be caught.
        ServiceLocator.Resolve<AudioService>().OneShotPlayer = (id, _) => played.Add(id);
        var ui = MetaUIBuilder.Create();
        scope.Step(2);
        Assert.DoesNotContain(cue, played);

        for (var i = 1; i <= 2; i++)
        {
            ui.OpenPopup(popupId);
            scope.Step(2);
            // The count must equal the round: 1, then 2 after reopening.
            Assert.Equal(i, played.Count(id => id == cue));
            ui.ClosePopup(popupId);
            scope.Step(2);
        }
    }
}
