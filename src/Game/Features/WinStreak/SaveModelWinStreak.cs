/*
 * Gives the feature access to the saved streak: it hands out the two activation end times, pulls
 * scores back into the track's range and hooks the saved properties for changes.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.Features;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.WinStreak;

public class SaveModelWinStreak(IDataManager dataManager) : SaveModelVersioned<SaveDataWinStreak>(dataManager), ISaveModelActivation
{
    public ReactivePropertyDateTimeNullable GetActiveStateEndTime() => Data.ActiveStateEndTime;

    public ReactivePropertyDateTimeNullable GetInactiveStateEndTime() => Data.InactiveStateEndTime;

    /// <summary>Brings scores of an edited record, or of a track that has since been shortened, back onto the track.</summary>
    public void ClampToTrack(int lastMilestoneScore)
    {
        // A negative last score becomes 0, so the upper bound can't fall below the lower one. With
        // a last milestone of 10 the scores are held to 0 to 10.
        var top = Math.Max(0, lastMilestoneScore);
        Data.CurrentScore.RepairBelow(0, "the win streak's score");
        Data.CurrentScore.RepairAbove(top, "the win streak's score");
        Data.LastSeenScore.RepairBelow(0, "the win streak's score last seen");
        Data.LastSeenScore.RepairAbove(top, "the win streak's score last seen");
        Data.BestScore.RepairBelow(0, "the win streak's best score");
        Data.BestScore.RepairAbove(top, "the win streak's best score");
        // Only the lower end is held, since the count of events has no tie to the track's length.
        Data.HeldOccasionsCount.RepairBelow(0, "the win streak's count of events held");
    }

    /// <summary>
    /// The list must match the one in DoUnSubscribeOnDataChanges, or a property stays hooked.
    /// </summary>
    protected override void DoSubscribeOnDataChanges() => Hook(Data.IsUserJoined, Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.ShowScreenToJoinCooldownEndTime, Data.CurrentScore, Data.LastSeenScore, Data.BestScore, Data.HeldOccasionsCount);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.IsUserJoined, Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.ShowScreenToJoinCooldownEndTime, Data.CurrentScore, Data.LastSeenScore, Data.BestScore, Data.HeldOccasionsCount);
}
