namespace VazezeZezureduv.Features;

/// <summary>The feature flows by feature id; features add theirs as they are built.</summary>
public sealed class FeatureFlowListConfig
{
    private readonly Dictionary<string, IFeatureFlow> _flows = new(StringComparer.Ordinal);

    public void Add(string featureId, IFeatureFlow flow) => _flows[featureId] = flow;

    public IFeatureFlow? GetFeatureFlow(string featureId) => _flows.GetValueOrDefault(featureId);
}
