using Common.ServiceLocator;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Boosters;

/// <summary>The booster inventory. Until it is built it only keeps the counts that rewards add.</summary>
public class BoostersService : IService
{
    private SaveModelBoosters? _cachedSaveModel;

    public void Load(SaveLoadService saveLoadService, ProgressLevelService progressLevelService) =>
        _cachedSaveModel = saveLoadService.GetSaveModel<SaveModelBoosters>();

    public void UnLoad() => _cachedSaveModel = null;

    public uint GetBoosterCount(string boosterId) =>
        _cachedSaveModel is { } model && model.Data.Boosters.TryGetValue(boosterId, out var n) ? (uint)Math.Max(n, 0) : 0u;

    /// <summary>Adds to a booster's saved count, which stops at the largest count a save holds.</summary>
    public void AddBooster(string boosterId, uint boosterCount, out uint countBeforeAdd)
    {
        countBeforeAdd = GetBoosterCount(boosterId);
        if (_cachedSaveModel is not { } model || boosterCount == 0) return;
        model.Data.Boosters[boosterId] = (int)Math.Min((long)countBeforeAdd + boosterCount, int.MaxValue);
        model.Save();
    }
}
