namespace VazezeZezureduv.PiggyBank;

/// <summary>The piggy-bank section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class PiggyBankConfig
{
}
