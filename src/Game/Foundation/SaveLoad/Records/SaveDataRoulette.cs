/*
 * Stores the roulette record's free use count, starting at 0.
 */
namespace VazezeZezureduv.SaveLoad;

public sealed class SaveDataRoulette : SaveDataVersioned
{
    public ReactivePropertyInt FreeUseCount = new();

    public override string SaveKey => SaveDataKey.SAVE_DATA_ROULETTE;
}
