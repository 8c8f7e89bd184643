/*
 * Holds the battle pass's saved state: season end times, star counts, premium flag and claimed
 * steps. SaveModelBattlePass edits it and hooks the reactive fields to notice changes. The two
 * claim lists are plain, so whoever changes them has to report the change.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.BattlePass;

public sealed class SaveDataBattlePass : SaveDataVersioned
{
    public ReactivePropertyDateTimeNullable ActiveStateEndTime = new();
    public ReactivePropertyDateTimeNullable InactiveStateEndTime = new();
    public ReactivePropertyInt CurrentStarsCount = new();
    public ReactivePropertyInt LastSeenStarsCountBattlePassScreen = new();
    public ReactivePropertyInt LastSeenStarsCountMainScreen = new();
    public ReactivePropertyBool IsPremiumActivated = new();
    public List<int> AcquiredRewardIndexesRegular = [];
    public List<int> AcquiredRewardIndexesPremium = [];
    public ReactivePropertyDateTimeNullable ForceShowGoldPassPopupCooldownEndTime = new();
    public ReactivePropertyInt PreviousSelectedFrameIndex = new();
    public ReactivePropertyInt CurrentOccasionNumber = new();

    public override string SaveKey => SaveDataKey.SaveDataBattlePass;
}
