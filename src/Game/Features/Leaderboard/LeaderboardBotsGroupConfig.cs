/*
 * Carries one group's chances and weights, which the generator reads for each bot after drawing
 * its group; only the behaviour weights can be replaced later, when validation cuts them to the
 * behaviours that exist.
 */
using Newtonsoft.Json;

namespace VazezeZezureduv.Leaderboard;

/// <summary>A group of bots: how they pick avatars, frames, behaviours and names.</summary>
public sealed class LeaderboardBotsGroupConfig
{
    /// <summary>
    /// Compared with a roll of 0 to 99, so 0 never gives the default avatar and 100 always does.
    /// Otherwise an avatar is drawn from the shared stream, which shifts the draws after it.
    /// </summary>
    [JsonProperty] internal int _avatarDefaultChance;
    [JsonProperty] internal WeightsList _avatarsWeights = new();
    [JsonProperty] internal WeightsList _framesWeights = new();
    [JsonProperty] internal WeightsList _behaviorsWeights = new();
    [JsonProperty] internal int _nameDefaultChance;

    public LeaderboardBotsGroupConfig() { }

    public LeaderboardBotsGroupConfig(int avatarDefaultChance, WeightsList avatars, WeightsList frames, WeightsList behaviors, int nameDefaultChance)
    {
        _avatarDefaultChance = avatarDefaultChance;
        _avatarsWeights = avatars;
        _framesWeights = frames;
        _behaviorsWeights = behaviors;
        _nameDefaultChance = nameDefaultChance;
    }

    public int AvatarDefaultChance => _avatarDefaultChance;
    public WeightsList Avatars => _avatarsWeights;
    public WeightsList Frames => _framesWeights;
    public WeightsList Behaviors => _behaviorsWeights;
    public int NameDefaultChance => _nameDefaultChance;

    /// <summary>Replaces the behaviour weights (the configuration's repair at load).</summary>
    public void SetBehaviors(WeightsList behaviors) => _behaviorsWeights = behaviors;
}
