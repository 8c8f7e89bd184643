namespace VantorixSDK.Debug;

/// <summary>One node of the debug panel's tab tree; a leaf has no sub-tabs.</summary>
public sealed record TabConfig(string Label, TabConfig[] SubTabs)
{
    public TabConfig(string label) : this(label, []) { }
}
