using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Modules.UI;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.LuckySpin;

namespace App.Development;

/// <summary>
/// Development builds only. F8: a read-only preview of the daily reward (week 2, day 4, the first
/// chest opened); Shift+F8 resets today's claims, Ctrl+F8 the whole calendar. F9: the lucky spin
/// without its spin rule (every spin ends on the advert button); Shift+F9 ends the cooldown.
/// </summary>
internal sealed class LiveFeaturesDevHotkeys : Behaviour
{
    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnUpdate()
    {
        if (!Log.IsDevelopmentBuild) return;
        var shift = Input.GetKey(Key.Shift);
        var ctrl = Input.GetKey(Key.Ctrl);
        if (Input.GetKeyDown(Key.F8) && ServiceLocator.IsRegistered<DailyRewardService>())
        {
            var daily = ServiceLocator.Resolve<DailyRewardService>();
            if (ctrl)
            {
                Log.Info("Developer: the daily reward starts over.");
                daily.DebugResetFull();
            }
            else if (shift)
            {
                Log.Info("Developer: the daily reward's claims of today are undone.");
                daily.DebugResetDay();
            }
            else
            {
                Log.Info("Developer: the daily reward preview.");
                UI.Instance?.OpenPopup(UIPanelIds.DailyRewardPopup, new UIDailyRewardPopup.UIContext { SaveData = PreviewRecord(), IsHandleClaim = false });
            }
        }
        if (Input.GetKeyDown(Key.F9) && ServiceLocator.IsRegistered<LuckySpinService>())
        {
            if (shift)
            {
                Log.Info("Developer: the lucky spin's cooldown is cleared.");
                ServiceLocator.Resolve<LuckySpinService>().DebugReset();
            }
            else
            {
                Log.Info("Developer: the lucky spin popup.");
                UI.Instance?.OpenPopup(UIPanelIds.LuckySpinPopup, new UILuckySpinPopup.UIContext { FuncSpinCompleted = null, AdsPlacementRewardedLuckySpin = LuckySpinService.Placement });
            }
        }
    }

    // A calendar state that touches the saved one nowhere.
    private static SaveDataDailyReward PreviewRecord()
    {
        var data = new SaveDataDailyReward();
        data.TotalDays.Value = 10;
        data.CurrentWeek.Value = 1;
        data.CurrentWeekDay.Value = 3;
        data.IsGetRewardToday.Value = true;
        data.ChestIndexesUsedThisMonth.AddRange([true, false, false, false]);
        return data;
    }
}
