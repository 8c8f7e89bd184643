namespace VazezeZezureduv.Features;

/// <summary>One id of a feature-order list.</summary>
public class FeatureIdWrapper
{
    public string FeatureId = "";
}
