using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using VazezeZezureduv.App;
using VazezeZezureduv.Vibrations;

namespace Game.Gameplay.Hud;

/// <summary>The menu's play button: a vibration, then the meta game starts the current level (lives checked).</summary>
public sealed class UiPlayButton : Behaviour
{
    public const string VibrationPlace = "ClickedPlayLevel";

    public void OnClickedPlay()
    {
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlace);
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().StartCurrentLevel(false);
    }

    public void OnClickedTest() => Log.Info(">>>  AREA CLICKED");
}
