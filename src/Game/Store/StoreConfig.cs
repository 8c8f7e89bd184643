namespace VazezeZezureduv.Store;

/// <summary>The store section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class StoreConfig
{
}
