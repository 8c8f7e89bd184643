namespace VazezeZezureduv.SaveLoad;

/// <summary>The configured booster ids, in list order; the boosters importer reads one legacy key per id.</summary>
public interface IBoosterIdList
{
    IReadOnlyList<string> BoosterIds { get; }
}
