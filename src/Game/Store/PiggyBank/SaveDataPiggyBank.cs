/*
 * Saved state of the piggy bank: when its active and inactive periods end, its coins, and the
 * count last shown to the player.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.PiggyBank;

public sealed class SaveDataPiggyBank : SaveDataVersioned
{
    public ReactivePropertyDateTimeNullable ActiveStateEndTime = new();
    public ReactivePropertyDateTimeNullable InactiveStateEndTime = new();
    public ReactivePropertyInt CurrentCoinsCount = new();
    public ReactivePropertyInt LastSeenCoinsCount = new();

    public override string SaveKey => SaveDataKey.SaveDataPiggyBank;
}
