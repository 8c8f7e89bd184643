/*
 * Connects two developer buttons to static actions that clear the lucky spin's cooldown or open
 * its popup. The handlers are attached on enable and removed on disable. The actions can be called
 * without the panel, so each checks for a development build and a registered service itself.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.LuckySpin;

/// <summary>Developer panel of the lucky spin: clear its cooldown, or open it without its spin rule (also F9).</summary>
public sealed class LuckySpinDebug : Behaviour
{
    internal Button? _buttonReset;
    internal Button? _buttonOpen;

    public void SetUp(Button buttonReset, Button buttonOpen)
    {
        _buttonReset = buttonReset;
        _buttonOpen = buttonOpen;
    }

    protected override void OnCreate()
    {
        // Outside development builds the panel destroys its own scene object.
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_buttonReset is not null) _buttonReset.OnClick += ResetCooldown;
        if (_buttonOpen is not null) _buttonOpen.OnClick += OpenPopup;
    }

    protected override void OnDisable()
    {
        if (_buttonReset is not null) _buttonReset.OnClick -= ResetCooldown;
        if (_buttonOpen is not null) _buttonOpen.OnClick -= OpenPopup;
    }

    public static void ResetCooldown()
    {
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<LuckySpinService>()) return;
        Log.Info("Developer: the lucky spin's cooldown is cleared.");
        // DebugReset also zeroes the count of main-screen visits.
        ServiceLocator.Resolve<LuckySpinService>().DebugReset();
    }

    /// <summary>Every spin ends on the advert button.</summary>
    public static void OpenPopup()
    {
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<LuckySpinService>()) return;
        Log.Info("Developer: the lucky spin popup.");
        // The null callback leaves out OnSpinCompleted, which FeatureFlowLuckySpin passes here to
        // count spins and start the cooldown.
        UI.Instance?.OpenPopup(UIPanelIds.LuckySpinPopup, new UILuckySpinPopup.UIContext { FuncSpinCompleted = null, AdsPlacementRewardedLuckySpin = LuckySpinService.Placement });
    }
}
