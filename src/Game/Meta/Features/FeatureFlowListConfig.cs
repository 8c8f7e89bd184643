namespace VazezeZezureduv.Features;

/// <summary>The feature flows in list order; features add theirs as they are built, and a lookup takes the first with the id.</summary>
public sealed class FeatureFlowListConfig
{
    private readonly List<(string Id, IFeatureFlow Flow)> _featureFlowList = [];

    public int Count => _featureFlowList.Count;

    public void Add(string featureId, IFeatureFlow flow)
    {
        ArgumentNullException.ThrowIfNull(featureId);
        ArgumentNullException.ThrowIfNull(flow);
        _featureFlowList.Add((featureId, flow));
    }

    public void Add(FeatureFlow flow)
    {
        ArgumentNullException.ThrowIfNull(flow);
        Add(flow.FeatureFlowId, flow);
    }

    /// <summary>The first flow whose id matches by ordinal comparison; none when no flow does.</summary>
    public IFeatureFlow? GetFeatureFlow(string featureId)
    {
        foreach (var (id, flow) in _featureFlowList)
            if (string.Equals(id, featureId, StringComparison.Ordinal)) return flow;
        return null;
    }

    public bool Contains(string featureId) => GetFeatureFlow(featureId) is not null;
}
