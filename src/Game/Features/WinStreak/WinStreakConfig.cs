using VazezeZezureduv.Features;

namespace VazezeZezureduv.WinStreak;

/// <summary>The win-streak section of the meta configuration: when it runs, how long an event and its pause last, and the milestone track.</summary>
public sealed class WinStreakConfig : IActivationConfig
{
    public bool IsWinStreakFlowEnabled;
    public int EnableFromLevelNumber;
    public int ActiveStateDurationInSec;
    public int InactiveStateDurationInSec;
    /// <summary>How often the invitation shows again to a player who has not joined.</summary>
    public int ShowScreenToJoinCooldownInSec;
    public WinStreakProgressionConfig ProgressionConfig = new();

    public bool GetIsFeatureEnabled() => IsWinStreakFlowEnabled;
    public int GetEnableFromLevelNumber() => EnableFromLevelNumber;
    public int GetActiveStateDurationInSec() => ActiveStateDurationInSec;
    public int GetInactiveStateDurationInSec() => InactiveStateDurationInSec;

    /// <summary>The first broken rule of an enabled section, as a member path and a message; none when it holds.</summary>
    public (string Member, string Message)? FindError()
    {
        if (!IsWinStreakFlowEnabled) return null;
        var milestones = ProgressionConfig.Milestones;
        if (milestones.Count == 0) return ("WinStreakConfig.ProgressionConfig.Milestones", "an enabled win streak needs at least one milestone");
        var previous = 0;
        for (var i = 0; i < milestones.Count; i++)
        {
            var score = milestones[i]?.Score ?? 0;
            if (score <= previous)
                return ($"WinStreakConfig.ProgressionConfig.Milestones[{i}]._score", $"{score} must be above {previous}: milestones rise from above 0");
            previous = score;
        }
        return null;
    }
}
