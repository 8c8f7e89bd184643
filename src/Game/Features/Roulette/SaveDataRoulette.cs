/*
 * Keeps the number of free roulette spins used, under its own save key.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Roulette;

public sealed class SaveDataRoulette : SaveDataVersioned
{
    public ReactivePropertyInt FreeUseCount = new();

    public override string SaveKey => SaveDataKey.SAVE_DATA_ROULETTE;
}
