/*
 * Connects three developer buttons to static actions on the daily reward: two reset the saved
 * calendar through DailyRewardService, and the third opens the popup on a made-up record. The
 * actions are static and check the build and the service themselves, so they can also be called
 * without the panel.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.DailyReward;

/// <summary>Developer panel of the daily reward: undo today's claims, start the calendar over, or preview it (also F8).</summary>
public sealed class DailyRewardDebug : Behaviour
{
    internal Button? _buttonResetDay;
    internal Button? _buttonResetFull;
    internal Button? _buttonPreview;

    /// <summary>
    /// Call this before the panel is enabled: OnEnable subscribes to the buttons known at that
    /// moment, and later ones wait for the next enable.
    /// </summary>
    public void SetUp(Button buttonResetDay, Button buttonResetFull, Button buttonPreview)
    {
        _buttonResetDay = buttonResetDay;
        _buttonResetFull = buttonResetFull;
        _buttonPreview = buttonPreview;
    }

    protected override void OnCreate()
    {
        // Outside development builds the panel removes its whole scene object.
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_buttonResetDay is not null) _buttonResetDay.OnClick += ResetDay;
        if (_buttonResetFull is not null) _buttonResetFull.OnClick += ResetFull;
        if (_buttonPreview is not null) _buttonPreview.OnClick += OpenPreview;
    }

    /// <summary>
    /// Mirrors OnEnable, so that enabling the panel again does not make one press run an action
    /// twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (_buttonResetDay is not null) _buttonResetDay.OnClick -= ResetDay;
        if (_buttonResetFull is not null) _buttonResetFull.OnClick -= ResetFull;
        if (_buttonPreview is not null) _buttonPreview.OnClick -= OpenPreview;
    }

    public static void ResetDay()
    {
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<DailyRewardService>()) return;
        Log.Info("Developer: the daily reward's claims of today are undone.");
        ServiceLocator.Resolve<DailyRewardService>().DebugResetDay();
    }

    public static void ResetFull()
    {
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<DailyRewardService>()) return;
        Log.Info("Developer: the daily reward starts over.");
        ServiceLocator.Resolve<DailyRewardService>().DebugResetFull();
    }

    /// <summary>A read-only preview: week 2, day 4, the first chest opened.</summary>
    public static void OpenPreview()
    {
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<DailyRewardService>()) return;
        Log.Info("Developer: the daily reward preview.");
        // Turning claim handling off goes together with the made-up record, which must not lead to
        // real claims. Without a UI instance nothing opens.
        UI.Instance?.OpenPopup(UIPanelIds.DailyRewardPopup, new UIDailyRewardPopup.UIContext { SaveData = PreviewRecord(), IsHandleClaim = false });
    }

    // A calendar state that touches the saved one nowhere.
    private static SaveDataDailyReward PreviewRecord()
    {
        var data = new SaveDataDailyReward();
        // The values have to agree with each other: week and day count from zero, so week 1 and
        // day 3 mean 1 * 7 + 3 = 10 days.
        data.TotalDays.Value = 10;
        data.CurrentWeek.Value = 1;
        data.CurrentWeekDay.Value = 3;
        data.IsGetRewardToday.Value = true;
        data.ChestIndexesUsedThisMonth.AddRange([true, false, false, false]);
        return data;
    }
}
