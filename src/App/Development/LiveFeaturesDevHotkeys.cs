using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.LuckySpin;

namespace App.Development;

/// <summary>
/// Development builds only. F8: a read-only preview of the daily reward (week 2, day 4, the first
/// chest opened); Shift+F8 resets today's claims, Ctrl+F8 the whole calendar. F9: the lucky spin
/// without its spin rule (every spin ends on the advert button); Shift+F9 ends the cooldown. The
/// console's tabs offer the same.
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
        if (Input.GetKeyDown(Key.F8))
        {
            if (ctrl) DailyRewardDebug.ResetFull();
            else if (shift) DailyRewardDebug.ResetDay();
            else DailyRewardDebug.OpenPreview();
        }
        if (Input.GetKeyDown(Key.F9))
        {
            if (shift) LuckySpinDebug.ResetCooldown();
            else LuckySpinDebug.OpenPopup();
        }
    }
}
