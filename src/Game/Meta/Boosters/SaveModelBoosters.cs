using Common.Message;
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Boosters;

/// <summary>
/// The booster stock and unlock states. The maps are plain dictionaries: each operation writes the
/// record itself when it changed something.
/// </summary>
public class SaveModelBoosters(IDataManager dataManager) : SaveModelVersioned<SaveDataBoosters>(dataManager)
{
    /// <summary>Unlock state of a booster met on its own unlock level and not shown since.</summary>
    public const int SeenUnlockNew = -1;

    /// <summary>Gives every configured id that has no stock yet its initial count; one write for all of them.</summary>
    public void TryFillBoostersFromConfig(IReadOnlyList<BoosterEntryConfig> list)
    {
        var changed = false;
        foreach (var entry in list)
        {
            if (entry is null || Data.Boosters.ContainsKey(entry.BoosterId)) continue;
            Data.Boosters[entry.BoosterId] = entry.InitialCount;
            changed = true;
        }
        if (changed) NotifyChanged();
    }

    /// <summary>
    /// Brings the unlock states in line with <paramref name="levelNumber"/>: boosters below it count as
    /// unlocked at their level, those above it as locked, and those on it keep their state unless a reset is asked.
    /// </summary>
    public void SyncSeenUnlocksWithConfig(IReadOnlyList<BoosterEntryConfig> list, int levelNumber, bool isResetWhenSameLevel)
    {
        var changed = false;
        var seen = Data.BoostersSeenUnlockOnLevelNumber;
        void Set(string id, int value)
        {
            if (seen.TryGetValue(id, out var old) && old == value) return;
            seen[id] = value;
            changed = true;
        }
        foreach (var entry in list)
        {
            if (entry is null) continue;
            var id = entry.BoosterId;
            var at = entry.AvailableFromLevelNumber;
            if (!seen.ContainsKey(id)) Set(id, SeenUnlockNew);
            if (entry.IsWaitForAvailabilityMessageOnLevel)
            {
                if (levelNumber < at) Set(id, 0);
                else if (levelNumber == at && isResetWhenSameLevel) Set(id, 0);
                else if (at < levelNumber && seen[id] == SeenUnlockNew) Set(id, at);
            }
            else
            {
                if (at < levelNumber) Set(id, at);
                else if (levelNumber < at) Set(id, 0);
                else if (isResetWhenSameLevel) Set(id, 0);
            }
        }
        if (changed) NotifyChanged();
    }

    public int GetBoosterCount(string boosterId) => Data.Boosters.TryGetValue(boosterId, out var count) ? count : 0;

    /// <summary>Stores the count, writes the record, then tells everyone the new stock.</summary>
    public void SetBoosterCount(string boosterId, int count)
    {
        Data.Boosters[boosterId] = count;
        NotifyChanged();
        this.DispatchMessage(new MessageBoosterCountUpdated { BoosterId = boosterId, Count = count });
    }

    public int GetLevelNumberSeenUnlock(string boosterId) =>
        Data.BoostersSeenUnlockOnLevelNumber.TryGetValue(boosterId, out var level) ? level : 0;

    public void SetLevelNumberSeenUnlock(string boosterId, int levelNumber)
    {
        Data.BoostersSeenUnlockOnLevelNumber[boosterId] = levelNumber;
        NotifyChanged();
    }
}
