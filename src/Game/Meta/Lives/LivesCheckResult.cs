namespace VazezeZezureduv.Lives;

/// <summary>The answer of the lives check before a level.</summary>
public sealed record LivesCheckResult(bool CanStartLevel);
