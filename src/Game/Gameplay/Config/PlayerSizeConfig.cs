/*
 * Holds per-level growth data loaded from JSON and answers lookups by player level. Experience
 * comes from a list entry picked by a clamped index, while the camera values and outline radius
 * come from curves evaluated at the level itself. The lookups change nothing, so they can be
 * called in any order once the data is filled in.
 */
using System.Numerics;
using Engine.Tweening;
using Newtonsoft.Json;

namespace Game.Gameplay.Config;

/// <summary>The creature's growth table: one entry per player level, and the camera by level.</summary>
public sealed class PlayerSizeConfig
{
    [JsonRequired] public List<SizeEntry> SizeSettings = [];
    [JsonRequired, JsonConverter(typeof(Vector3JsonConverter))] public Vector3 DefaultCameraOffset;
    [JsonRequired, JsonConverter(typeof(CurveJsonConverter))] public AnimationCurve NormalizedCameraPosition = new();
    [JsonRequired, JsonConverter(typeof(CurveJsonConverter))] public AnimationCurve Fov = new();
    public bool OverrideCameraAngle;
    public float CameraAngle;
    [JsonRequired, JsonConverter(typeof(CurveJsonConverter))] public AnimationCurve OutlineRadius = new();

    /// <exception cref="ArgumentException">The table is empty.</exception>
    public int ExperiencePerLevel(int level)
    {
        if (SizeSettings.Count == 0) throw new ArgumentException("The growth table is empty.", nameof(level));
        // Levels outside the table use its nearest end: with 10 entries, level 12 reads entry 9
        // and level -1 reads entry 0.
        return SizeSettings[Math.Clamp(level, 0, SizeSettings.Count - 1)].ExperienceForNextLevel;
    }

    public (float normalizedPosition, float fov, bool overrideAngle, float angle) GetCameraSettingsForLevel(int level) =>
        (NormalizedCameraPosition.Evaluate(level), Fov.Evaluate(level), OverrideCameraAngle, CameraAngle);

    public float GetRadiusForLevel(int level) => OutlineRadius.Evaluate(level);
}

public sealed class SizeEntry
{
    [JsonRequired] public float Scale;
    [JsonRequired] public float Speed;
    [JsonRequired] public int ExperienceForNextLevel;
}
