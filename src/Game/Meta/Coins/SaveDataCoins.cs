/*
 * Versioned coin record whose balance starts at -1, meaning never set.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Coins;

public sealed class SaveDataCoins : SaveDataVersioned
{
    public ReactivePropertyInt Coins = new(-1);

    public override string SaveKey => SaveDataKey.SaveDataCoins;
}
