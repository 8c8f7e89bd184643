namespace VazezeZezureduv.BattlePass;

/// <summary>The step track and its cumulative star table (<c>_starsSumList[i]</c>: the stars at which step i is reached).</summary>
public sealed class BattlePassProgressionConfig
{
    public List<StepConfig> Steps = [];
    private List<int> _starsSumList = [];

    public IReadOnlyList<int> StarsSumList => _starsSumList;

    public int MaxStarsCount => _starsSumList.Count > 0 ? _starsSumList[^1] : 0;

    public void Setup()
    {
        var sums = new List<int>(Steps.Count);
        var sum = 0;
        foreach (var step in Steps)
        {
            sum += step.StarsRequiredCount;
            sums.Add(sum);
        }
        _starsSumList = sums;
    }

    /// <summary>
    /// The last step reached with that many stars (step 0 from zero stars on). The edge form answers the
    /// step before when the stars sit exactly on a threshold.
    /// </summary>
    public int GetStepIndexByStarsCount(int starsCount, bool isReturnPreviousIndexIfEdgeCase)
    {
        for (var i = _starsSumList.Count - 1; i >= 0; i--)
        {
            if (starsCount < _starsSumList[i]) continue;
            return isReturnPreviousIndexIfEdgeCase && starsCount == _starsSumList[i] ? Math.Max(i - 1, 0) : i;
        }
        return 0;
    }

    /// <summary>
    /// The share of the way from a step to the next one (on the last step, of the last step's own
    /// requirement). A requirement of 0 counts as already covered: the share is 1, never a division by zero.
    /// </summary>
    public float GetFillPercentToNextStep(int stepIndex, int starsCount, out int resultCurrentStarsPerStep, out int resultTotalStarsPerStep)
    {
        resultCurrentStarsPerStep = 0;
        resultTotalStarsPerStep = 0;
        if (Steps.Count == 0 || _starsSumList.Count != Steps.Count) return 0f;
        var index = Math.Clamp(stepIndex, 0, Steps.Count - 1);
        resultCurrentStarsPerStep = starsCount - _starsSumList[index];
        resultTotalStarsPerStep = Steps[Math.Min(index + 1, Steps.Count - 1)].StarsRequiredCount;
        if (resultTotalStarsPerStep <= 0) return 1f;
        return (float)resultCurrentStarsPerStep / resultTotalStarsPerStep;
    }

    /// <summary>The first step that breaks the track's arithmetic: a first step above 0 stars, or a later one at 0 or below.</summary>
    public (string Member, string Message)? FindError()
    {
        for (var i = 0; i < Steps.Count; i++)
        {
            if (Steps[i] is null) return ($"Steps[{i}]", "a step is missing");
            if (i == 0 && Steps[i].StarsRequiredCount != 0) return ("Steps[0].StarsRequiredCount", "the first step is reached from 0 stars");
            if (i > 0 && Steps[i].StarsRequiredCount <= 0) return ($"Steps[{i}].StarsRequiredCount", "a later step needs more than 0 stars");
        }
        return null;
    }
}
