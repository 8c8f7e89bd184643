using Common.Message;
using Common.ServiceLocator;
using Engine.Core.Tasks;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.App;

// The level start's announcement of a progress feature that became available after the previous level.
public partial class EconomicsApp
{
    private bool _isProgressFeatureUnlockedClosed;

    /// <summary>The unlock popup's button; the waiting level start closes the popup.</summary>
    public void ProgressFeatureUnlockedClose() => _isProgressFeatureUnlockedClosed = true;

    /// <summary>Shows the unlock popup of this level's feature over the paused level, once; a feature without a popup is marked seen all the same.</summary>
    public async Task AsyncTryShowUnlockedProgressFeature()
    {
        if (!ServiceLocator.IsRegistered<ProgressFeaturesService>() || !ServiceLocator.IsRegistered<ProgressLevelService>()) return;
        var features = ServiceLocator.Resolve<ProgressFeaturesService>();
        var level = ServiceLocator.Resolve<ProgressLevelService>().LevelNumber;
        if (!features.TryGetUnlockedProgressFeature(level, out var featureId)) return;
        if (features.GetProgressFeatureConfig(featureId) is { IsShowUnlockedPopup: true } entry && Modules.UI.UI.Instance is { } ui)
        {
            this.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
            try
            {
                _isProgressFeatureUnlockedClosed = false;
                ui.OpenPopup(Modules.UI.UIPanelIds.ProgressFeatureUnlockedPopup, new UIProgressFeatureUnlockedPopup.UIContext { IconBig = entry.IconBig, Title = entry.Title });
                if (ui.IsPopupOpen(Modules.UI.UIPanelIds.ProgressFeatureUnlockedPopup))
                    await GameTask.WaitUntil(() => _isProgressFeatureUnlockedClosed, DestroyCancellationToken);
                ui.ClosePopup(Modules.UI.UIPanelIds.ProgressFeatureUnlockedPopup);
            }
            finally
            {
                // Whatever ends the wait, the level is never left paused.
                this.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
            }
        }
        features.SetLastSeenFeatureUnlockOnLevelNumber(level);
    }
}
