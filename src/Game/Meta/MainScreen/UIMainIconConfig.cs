namespace VazezeZezureduv.MainScreen;

/// <summary>The main-screen icon section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class UIMainIconConfig
{
}
