/*
 * Wakes the chain offer at two points of the game: on entering the main screen, and on leaving the
 * win screen just before the start level. Both go through the service's HandleActivation, which
 * changes nothing when no phase change is due.
 */
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Features;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.ChainOffer;

/// <summary>The chain offer's turn on the main screen, and its lead from the end screen of the level before its start level into the store.</summary>
public sealed class FeatureFlowChainOfferStore : FeatureFlow
{
    public const string Id = "ChainOfferStore";

    public override string FeatureFlowId => Id;

    public override async Task AsyncHandleOnEnterMainScreen(object? context)
    {
        ServiceLocator.Resolve<ChainOfferStoreService>().Activation.HandleActivation();
        await GameTask.NextFrame();
    }

    public override bool TryExitWinScreen(EconomicsApp economicsApp, int completedLevelNumber)
    {
        var config = economicsApp.EconomicsConfig.ChainOfferStoreConfig;
        // With a start level of 10, only completing level 9 passes. Other levels return false
        // before anything is activated or opened.
        if (!config.IsFeatureEnabled || completedLevelNumber + 1 != config.EnableFromLevelNumber) return false;
        ServiceLocator.Resolve<ChainOfferStoreService>().Activation.HandleActivation();
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayMusicMainMenu(1);
        UI.Instance?.OpenScreen(UIPanelIds.StoreScreen, new UIWidgetFocusAtStoreGroup.UIContext { StoreGroupIdToFocus = Id });
        return true;
    }
}
