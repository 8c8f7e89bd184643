using Newtonsoft.Json;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// The milestone track in ascending score order (the last one is its top), with a zero milestone below
/// the first that pays nothing and is not in the list.
/// </summary>
public sealed class WinStreakProgressionConfig
{
    private readonly MilestoneConfig _firstMilestone = new(0);

    [JsonProperty] public List<MilestoneConfig> Milestones = [];

    /// <summary>The milestone at score 0 below the list.</summary>
    public MilestoneConfig FirstMilestone => _firstMilestone;

    public MilestoneConfig? LastMilestone => Milestones.Count > 0 ? Milestones[^1] : null;

    public int LastMilestoneScore => LastMilestone?.Score ?? 0;

    public int ClampScore(int value) => Math.Clamp(value, 0, Math.Max(0, LastMilestoneScore));

    /// <summary>
    /// <paramref name="from"/> is the highest milestone at or below the score (the zero milestone below
    /// the first), <paramref name="to"/> the next one above; at the top both are the last milestone.
    /// </summary>
    public void GetMilestonesByScore(int score, out MilestoneConfig from, out MilestoneConfig to, out bool isLessThanMinMilestone)
    {
        var a = ClampScore(score);
        from = to = _firstMilestone;
        isLessThanMinMilestone = true;
        if (Milestones.Count == 0) return;
        if (a == LastMilestoneScore)
        {
            from = to = Milestones[^1];
            isLessThanMinMilestone = false;
            return;
        }
        var i = Milestones.FindIndex(m => m.Score > a);
        if (i < 0) return;
        to = Milestones[i];
        if (i == 0) return;
        from = Milestones[i - 1];
        isLessThanMinMilestone = false;
    }

    /// <summary>Points from the milestone below to this one; the zero milestone and strangers give 0.</summary>
    public int GetScoreCountToPreviousMilestone(MilestoneConfig milestone)
    {
        var i = Milestones.IndexOf(milestone);
        if (i < 0) return 0;
        return i == 0 ? milestone.Score : milestone.Score - Milestones[i - 1].Score;
    }

    /// <summary>The number of rewarded milestones with a score in (<paramref name="scoreFromExclusive"/>, <paramref name="scoreToInclusive"/>].</summary>
    public int GetRewardsCountBetweenScore(int scoreFromExclusive, int scoreToInclusive)
    {
        GetMilestonesByScore(scoreFromExclusive, out _, out var to1, out _);
        GetMilestonesByScore(scoreToInclusive, out var from2, out _, out _);
        var p = Milestones.IndexOf(to1);
        var q = Milestones.IndexOf(from2);
        if (p == q) return scoreFromExclusive < scoreToInclusive && p >= 0 && Milestones[p].HasRewards() ? 1 : 0;
        if (p > q) return 0;
        var count = 0;
        for (var i = Math.Max(p, 0); i <= q; i++)
            if (Milestones[i].HasRewards()) count++;
        return count;
    }

    /// <summary>The rewarded milestones with a score in (<paramref name="scoreFromExclusive"/>, <paramref name="scoreToInclusive"/>], lowest first.</summary>
    public IEnumerable<MilestoneConfig> GetRewardedMilestonesBetweenScore(int scoreFromExclusive, int scoreToInclusive) =>
        Milestones.Where(m => m.HasRewards() && m.Score > scoreFromExclusive && m.Score <= scoreToInclusive);
}
