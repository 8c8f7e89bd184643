/*
 * Wraps the saved battle-pass record in operations that keep it consistent and report its changes.
 * The reactive values are watched through the hooks set in the subscribe override, while the two
 * claim lists raise no signal, so the methods that edit them call NotifyChanged themselves. The
 * four add methods share AddAll, which skips steps already claimed. Repair drops repeats and bad
 * indexes from a record that already holds them and brings its numbers into range.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.Features;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.BattlePass;

/// <summary>The battle-pass record. The two claim lists are plain lists: their operations write the record once per change.</summary>
public class SaveModelBattlePass(IDataManager dataManager) : SaveModelVersioned<SaveDataBattlePass>(dataManager), ISaveModelActivation
{
    public ReactivePropertyDateTimeNullable GetActiveStateEndTime() => Data.ActiveStateEndTime;

    public ReactivePropertyDateTimeNullable GetInactiveStateEndTime() => Data.InactiveStateEndTime;

    public void ClearAcquiredRewards()
    {
        Data.AcquiredRewardIndexesRegular.Clear();
        Data.AcquiredRewardIndexesPremium.Clear();
        NotifyChanged();
    }

    public void AddAcquiredRewardRegular(int index) => AddAll(Data.AcquiredRewardIndexesRegular, [index]);

    public void AddAcquiredRewardPremium(int index) => AddAll(Data.AcquiredRewardIndexesPremium, [index]);

    public void AddAcquiredRewardsRegular(IEnumerable<int> indexes) => AddAll(Data.AcquiredRewardIndexesRegular, indexes);

    public void AddAcquiredRewardsPremium(IEnumerable<int> indexes) => AddAll(Data.AcquiredRewardIndexesPremium, indexes);

    public void DebugRemoveGreaterAcquiredRewards(int stepIndex)
    {
        // Walks backwards because RemoveAt shifts the later items down. The given step itself
        // stays: with stepIndex 4, claims 0 to 4 are kept.
        foreach (var list in new[] { Data.AcquiredRewardIndexesRegular, Data.AcquiredRewardIndexesPremium })
            for (var i = list.Count - 1; i >= 0; i--)
                if (list[i] > stepIndex) list.RemoveAt(i);
        NotifyChanged();
    }

    /// <summary>
    /// Brings a hand-edited or outdated record in line with the track: claims of steps the track lacks and
    /// repeated claims go, counts stay within 0 and the track's maximum. Says what it changed.
    /// </summary>
    public IReadOnlyList<string> Repair(int stepsCount, int maxStarsCount)
    {
        var fixes = new List<string>();
        foreach (var (name, list) in new[] { ("regular", Data.AcquiredRewardIndexesRegular), ("premium", Data.AcquiredRewardIndexesPremium) })
        {
            // With 5 steps, [0, 2, 2, 7, -1] becomes [0, 2]. ToList makes a copy, so that clearing
            // the list below does not empty the result too.
            var kept = list.Where(i => i >= 0 && i < stepsCount).Distinct().ToList();
            // The filter can only drop items, so equal counts mean that nothing changed.
            if (kept.Count == list.Count) continue;
            fixes.Add($"{name} claims [{string.Join(", ", list)}] kept as [{string.Join(", ", kept)}]");
            list.Clear();
            list.AddRange(kept);
        }
        Clamp(Data.CurrentStarsCount, 0, maxStarsCount, "stars", fixes);
        Clamp(Data.LastSeenStarsCountBattlePassScreen, 0, maxStarsCount, "stars seen on the screen", fixes);
        Clamp(Data.LastSeenStarsCountMainScreen, 0, maxStarsCount, "stars seen on the main screen", fixes);
        Clamp(Data.CurrentOccasionNumber, 0, int.MaxValue, "season number", fixes);
        Clamp(Data.PreviousSelectedFrameIndex, 0, int.MaxValue, "frame before the gold pass", fixes);
        if (fixes.Count > 0) NotifyChanged();
        return fixes;
    }

    private static void Clamp(ReactivePropertyInt field, int min, int max, string what, List<string> fixes)
    {
        // Math.Clamp throws when max is below min; the inner Max turns a negative maximum into the
        // range 0 to 0.
        var value = Math.Clamp(field.Value, min, Math.Max(min, max));
        if (value == field.Value) return;
        fixes.Add($"{what} {field.Value} set to {value}");
        field.Value = value;
    }

    private void AddAll(List<int> list, IEnumerable<int> indexes)
    {
        var added = false;
        foreach (var index in indexes)
        {
            // Checked against the growing list, so repeats within the incoming indexes are dropped
            // as well.
            if (list.Contains(index)) continue;
            list.Add(index);
            added = true;
        }
        if (added) NotifyChanged();
    }

    /// <summary>
    /// Has to name the same fields as the unsubscribe override below, or a hook would outlive its
    /// data. A new reactive field in the record belongs in both.
    /// </summary>
    protected override void DoSubscribeOnDataChanges() => Hook(Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.CurrentStarsCount, Data.LastSeenStarsCountBattlePassScreen, Data.LastSeenStarsCountMainScreen, Data.IsPremiumActivated, Data.ForceShowGoldPassPopupCooldownEndTime, Data.PreviousSelectedFrameIndex, Data.CurrentOccasionNumber);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.CurrentStarsCount, Data.LastSeenStarsCountBattlePassScreen, Data.LastSeenStarsCountMainScreen, Data.IsPremiumActivated, Data.ForceShowGoldPassPopupCooldownEndTime, Data.PreviousSelectedFrameIndex, Data.CurrentOccasionNumber);
}
