using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Modules.UI;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.PiggyBank;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Store;

namespace App.Development;

/// <summary>
/// Development builds only: F6 opens the piggy-bank popup as a full bank shows it, F7 opens the store
/// on the chain offer (moving the player up to its start level first when below it), F10 holds the main
/// loop long enough for the not-responding watchdog to report it.
/// </summary>
internal sealed class MetaDevHotkeys : Behaviour
{
    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnUpdate()
    {
        if (!Log.IsDevelopmentBuild) return;
        if (Input.GetKeyDown(Key.F6) && ServiceLocator.IsRegistered<PiggyBankService>())
        {
            var piggy = ServiceLocator.Resolve<PiggyBankService>();
            Log.Info("Developer: the piggy-bank popup, full.");
            piggy.DebugOpenPopup(false, piggy.Config.MaxCapacityValue);
        }
        if (Input.GetKeyDown(Key.F7) && ServiceLocator.IsRegistered<ChainOfferStoreService>())
        {
            var chain = ServiceLocator.Resolve<ChainOfferStoreService>();
            var progress = ServiceLocator.Resolve<ProgressLevelService>();
            if (progress.LevelNumber < chain.Config.EnableFromLevelNumber) progress.DebugForceSetLevel(chain.Config.EnableFromLevelNumber);
            chain.Activation.HandleActivation();
            Log.Info($"Developer: the store on the chain offer ({chain.Activation.CurrentActivationState}, chain {chain.CurrentEntryListIndex}, entry {chain.CurrentEntryCanBeAcquiredIndex}).");
            UI.Instance?.OpenScreen(UIPanelIds.StoreScreen, new UIWidgetFocusAtStoreGroup.UIContext { StoreGroupIdToFocus = FeatureFlowChainOfferStore.Id });
        }
        if (Input.GetKeyDown(Key.F10) && VantorixSDK.Vantorix.ServiceLocator.Resolve<VantorixSDK.Anr.IAnrChecker>() is { } watchdog)
        {
            Log.Info("Developer: the main loop stalls for the watchdog.");
            watchdog.GenerateTestAnr();
        }
    }
}
