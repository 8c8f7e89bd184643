namespace VazezeZezureduv.MainScreen;

/// <summary>The main tab's icon and caption; the app configuration's record wins when it is marked as an override.</summary>
public sealed class UIMainIconConfig
{
    public bool IsOverride;
    /// <summary>A picture key; empty keeps the icon drawn in place.</summary>
    public string? Icon;
    /// <summary>A localisation term.</summary>
    public string LocalizedText = "";
}
