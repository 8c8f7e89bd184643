using VazezeZezureduv.Lose;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.App;

// A lost level: one lose popup per level session with keep playing, then the level ends as lost; run by the lose flow.
public partial class EconomicsApp
{
    public const string KeepPlayingAnalyticsPrefix = "keep_playing_";

    public void Handle(MessageGameLevelLose message) => _lose.Handle(message);

    /// <summary>Keep playing paid with coins (or free with a bought lose bonus). Short of coins the popup stays and the store opens.</summary>
    public void GameKeepPlaying(string? loseReasonId, bool isAcquiredOfferBonus, int coinsKeepPlayingCost) =>
        _lose.GameKeepPlaying(loseReasonId, isAcquiredOfferBonus, coinsKeepPlayingCost);

    /// <summary>Resumes the lost level without any payment check.</summary>
    public void ForceGameKeePlaying(string? loseReasonId, bool isAcquiredOfferBonus, string analyticsPlacement) =>
        _lose.ForceGameKeePlaying(loseReasonId, isAcquiredOfferBonus, analyticsPlacement);

    /// <summary>Keep playing after a rewarded advert (a skip ticket may stand in for it); nothing changes when not rewarded.</summary>
    public Task AsyncKeepPlayingPerAds(UILosePopup.UIContext context) => _lose.AsyncKeepPlayingPerAds(context);

    /// <summary>False when it only switched the popup to the win-streak warning; true when the popup was closed.</summary>
    public bool LosePopupGiveUp(UILosePopup.UIContext losePopupContext, bool isIgnoreRestartFlowForInfinity) =>
        _lose.LosePopupGiveUp(losePopupContext, isIgnoreRestartFlowForInfinity);

    public void LosePopupGiveUpYomzi(UILosePopup.UIContext losePopupContext) => _lose.LosePopupGiveUpYomzi(losePopupContext);

    public void ResetLoseCountPerLevelSession() => _lose.ResetLoseCountPerLevelSession();

    // The level's own reason, also when no reason entry matched it (the empty entry has no id).
    internal static string? ReasonOf(UILosePopup.UIContext context) => LoseFlow.ReasonOf(context);
}
