/*
 * Stores stock and unlock state per booster id for SaveModelBoosters.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Boosters;

public sealed class SaveDataBoosters : SaveDataVersioned
{
    public Dictionary<string, int> Boosters = new(StringComparer.Ordinal);
    /// <summary>
    /// Above 0 the unlock was seen, on that level; 0 or -1 means not seen.
    /// </summary>
    public Dictionary<string, int> BoostersSeenUnlockOnLevelNumber = new(StringComparer.Ordinal);

    public override string SaveKey => SaveDataKey.SaveDataBoosters;
}
