using System.Globalization;
using Engine.Diagnostics;
using Engine.Rendering;
using Newtonsoft.Json;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.MetaLocations;

/// <summary>One location: its title term, total cost split over its buildings by weight, rewards, look and diorama.</summary>
public sealed class MetaLocationEntryConfig
{
    /// <summary>Localisation term of the title; lower-cased it is the location id.</summary>
    public string Title = "";
    public int TotalCost;
    public float[] Weights = [];
    [JsonProperty] internal List<RewardByBuildingIndex> _progressRewards = [];
    public MetaLocationBackgroundData? Background;

    /// <summary>Content key of the diorama; empty for the locked slot past the last location.</summary>
    public string PrefabReferenceLocation = "";

    [JsonIgnore] public Material? BackgroundMaterial;
    [JsonIgnore] public int[] BuildingsCosts = [];

    public string LocationId => Title.ToLower(CultureInfo.InvariantCulture);

    /// <summary>
    /// Splits <see cref="TotalCost"/> over the buildings: one rounded unit per weight, the last building
    /// taking the rest so the costs always add up to the total.
    /// </summary>
    public void Setup()
    {
        if (Weights.Length == 0)
            throw new InvalidOperationException($"Location \"{Title}\" has no buildings: it needs at least one weight.");
        BuildingsCosts = new int[Weights.Length];
        var sum = 0f;
        foreach (var w in Weights) sum += w;
        var unit = MetaLocationsUtility.RoundToInt(TotalCost / sum);
        var total = 0;
        for (var i = 0; i < Weights.Length - 1; i++)
        {
            BuildingsCosts[i] = MetaLocationsUtility.RoundToInt(Weights[i] * unit);
            total += BuildingsCosts[i];
        }
        BuildingsCosts[^1] = TotalCost - total;
        // A building below 1 can never be finished by a flying item; the data must change.
        for (var i = 0; i < BuildingsCosts.Length; i++)
            if (BuildingsCosts[i] < 1)
                Log.Error($"Location \"{Title}\": building {i} costs {BuildingsCosts[i]}; every building must cost at least 1.");
        if (BackgroundMaterial is null && Background is { } bg) BackgroundMaterial = bg.ToMaterial("Background-" + Title);
    }

    /// <summary>The reward of the first progress reward entry for <paramref name="buildingIndex"/>.</summary>
    public bool TryGetProgressReward(int buildingIndex, out RewardConfig? resultReward)
    {
        foreach (var r in _progressRewards)
        {
            if (r.BuildingIndex != buildingIndex) continue;
            resultReward = r.RewardConfig;
            return true;
        }
        resultReward = null;
        return false;
    }
}
