using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// The meta locations' say on leaving the end screen: the win that unlocks the feature leads to it,
/// and later a win that makes a new building finishable leads to the main screen, once per building.
/// </summary>
public sealed class FeatureFlowMetaLocations : FeatureFlow
{
    public const string Id = "MetaLocations";

    public override string FeatureFlowId => Id;

    public override bool TryExitWinScreen(EconomicsApp economicsApp, int completedLevelNumber)
    {
        var config = economicsApp.EconomicsConfig.MetaLocationsConfig;
        if (!ServiceLocator.IsRegistered<MetaLocationsService>()) return false;
        var service = ServiceLocator.Resolve<MetaLocationsService>();
        if (completedLevelNumber + 1 == config.MetaUnlocksFromLevelNumber)
        {
            if (config.IsShowEnterMetaTutorial && ServiceLocator.IsRegistered<UIWidgetTutorialEnterMeta>())
            {
                economicsApp.AsyncEnterMainScreen(true, true, null, true).Forget();
                ServiceLocator.Resolve<UIWidgetTutorialEnterMeta>().AsyncPerform().Forget();
            }
            else
            {
                // Without the main screen's arrow the player is taken to the locations directly.
                if (config.IsShowEnterMetaTutorial) Log.Error("Meta locations: the enter tutorial is on but the main screen has no tutorial widget; opening the locations.");
                service.EnterMeta();
            }
            return true;
        }
        if (service.CanShowNotificator(out _, out var last, out _) && service.TrySeeLastBuildingToComplete(last))
        {
            economicsApp.AsyncEnterMainScreen(true, false, null, false).Forget();
            return true;
        }
        return false;
    }
}
