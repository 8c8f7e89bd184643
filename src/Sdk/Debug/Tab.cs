namespace VantorixSDK.Debug;

/// <summary>A node of the built menu; made with a parent panel, it puts its tab button on that panel.</summary>
public sealed class Tab
{
    public Tab(string label, DebugTabPanel? panel)
    {
        Label = label;
        Panel = panel;
        panel?.AddTab(this);
    }

    public string Label { get; }
    public DebugTabPanel? Panel { get; }
    public List<Tab> SubTabs { get; } = [];
}
