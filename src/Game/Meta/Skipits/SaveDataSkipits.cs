/*
 * Holds the saved skipits balance as a reactive value under its own save key.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Skipits;

public sealed class SaveDataSkipits : SaveDataVersioned
{
    public ReactivePropertyInt Skipits = new();

    public override string SaveKey => SaveDataKey.SaveDataSkipits;
}
