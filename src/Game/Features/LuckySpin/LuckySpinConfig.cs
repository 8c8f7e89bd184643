namespace VazezeZezureduv.LuckySpin;

/// <summary>The lucky-spin section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class LuckySpinConfig
{
}
