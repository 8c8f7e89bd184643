namespace VazezeZezureduv.BattlePass;

/// <summary>The battle-pass section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class BattlePassConfig
{
}
