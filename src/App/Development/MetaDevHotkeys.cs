using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.PiggyBank;

namespace App.Development;

/// <summary>
/// Development builds only: F6 opens the piggy-bank popup as a full bank shows it, F7 opens the store
/// on the chain offer (moving the player up to its start level first when below it), F10 holds the main
/// loop long enough for the not-responding watchdog to report it. The console's tabs offer the same.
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
        if (Input.GetKeyDown(Key.F6)) UIDebugMainScreenPiggyBank.OpenFull();
        if (Input.GetKeyDown(Key.F7)) ChainOfferStoreDebug.OpenStoreOnOffer();
        if (Input.GetKeyDown(Key.F10)) StallForWatchdog();
    }

    public static void StallForWatchdog()
    {
        if (!Log.IsDevelopmentBuild || VantorixSDK.Vantorix.ServiceLocator.Resolve<VantorixSDK.Anr.IAnrChecker>() is not { } watchdog) return;
        Log.Info("Developer: the main loop stalls for the watchdog.");
        watchdog.GenerateTestAnr();
    }
}
