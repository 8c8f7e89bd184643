using Newtonsoft.Json;

namespace VazezeZezureduv.Leaderboard;

/// <summary>Weights of a set of options, with their running sums for a weighted pick.</summary>
public sealed class WeightsList
{
    [JsonProperty] internal int[] _weights = [];
    [JsonIgnore] internal int[]? _weightsOptimized;

    public WeightsList() { }

    public WeightsList(params int[] weights) => _weights = weights;

    public IReadOnlyList<int> Weights => _weights;

    /// <summary>Element i is the sum of weights 0..i.</summary>
    public int[] WeightsOptimized
    {
        get
        {
            InitWeightsIfNeeded();
            return _weightsOptimized!;
        }
    }

    public void InitWeightsIfNeeded()
    {
        if (_weightsOptimized is not { Length: > 0 }) InitWeights();
    }

    public void InitWeights()
    {
        var sums = new int[_weights.Length];
        var total = 0;
        for (var i = 0; i < _weights.Length; i++)
        {
            total += _weights[i];
            sums[i] = total;
        }
        _weightsOptimized = sums;
    }

    /// <summary>The first option whose running sum reaches a draw in [1, total]; the option count when none does.</summary>
    public int GetWeightedRandomNumber(Random random)
    {
        var sums = WeightsOptimized;
        var total = sums.Length > 0 ? sums[^1] : 0;
        var r = random.Next(1, total + 1);
        for (var i = 0; i < sums.Length; i++)
            if (sums[i] >= r) return i;
        return sums.Length;
    }
}
