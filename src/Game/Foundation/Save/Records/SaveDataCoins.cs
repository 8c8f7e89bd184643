namespace VazezeZezureduv.SaveLoad;

public sealed class SaveDataCoins : SaveDataVersioned
{
    public ReactivePropertyInt Coins = new(-1);
    // Booked with the level's end and cleared in the commit that pays it; older records lack it and read 0.
    public ReactivePropertyInt EndScreenCoins = new();

    public override string SaveKey => SaveDataKey.SaveDataCoins;
}
