/*
 * Plain records that Json.NET fills from a controller file and AnimatorController.FromData turns
 * into runtime objects. They nest as layers, states, transitions and conditions, and refer to
 * clips, states and parameters by name; those names are resolved in FromData, not here. A member
 * marked JsonRequired must be present, while the others keep their initial values when absent.
 * Clips convert themselves through Build.
 */
using Newtonsoft.Json;

namespace Engine.Animation;

#pragma warning disable CA1051 // plain content records: public fields are their file format

/// <summary>The content-file form of an <see cref="AnimatorController"/>.</summary>
public sealed class AnimatorControllerData
{
    [JsonRequired] public string Name = "";
    public List<AnimatorParameterData> Parameters = [];
    public List<AnimationClipData> Clips = [];
    [JsonRequired] public List<AnimatorLayerData> Layers = [];
}

public sealed class AnimatorParameterData
{
    [JsonRequired] public string Name = "";
    [JsonRequired] public AnimatorParameterType Type;
    /// <summary>
    /// One number serves all types: AnimatorParameter rounds it for an Int (2.6 becomes 3), turns
    /// non-zero into 1 for a Bool and ignores it for a Trigger.
    /// </summary>
    public float Default;
}

public sealed class AnimatorLayerData
{
    public string Name = "Base Layer";
    public string? DefaultState;
    [JsonRequired] public List<AnimatorStateData> States = [];
    public List<AnimatorTransitionData> AnyState = [];
}

public sealed class AnimatorStateData
{
    [JsonRequired] public string Name = "";
    public string? Clip;
    public float Speed = 1f;
    public List<AnimatorTransitionData> Transitions = [];
}

public sealed class AnimatorTransitionData
{
    [JsonRequired] public string To = "";
    public List<AnimatorConditionData> Conditions = [];
    public bool HasExitTime;
    /// <summary>
    /// Counted in clip lengths and read only when HasExitTime is set: 0.5 on a 2 s clip is reached
    /// at 1 s.
    /// </summary>
    public float ExitTime = 1f;
    public float Duration;
    /// <summary>
    /// The animator tests this only for any-state transitions; a state's own transition may lead
    /// back to itself regardless.
    /// </summary>
    public bool CanTransitionToSelf;
}

public sealed class AnimatorConditionData
{
    [JsonRequired] public string Parameter = "";
    public AnimatorConditionMode Mode = AnimatorConditionMode.If;
    public float Threshold;
}

/// <summary>A clip in a content file: tracks of [time, value] keys and event markers.</summary>
public sealed class AnimationClipData
{
    [JsonRequired] public string Name = "";
    public float? Length;
    public bool Loop;
    public List<AnimationTrackData> Tracks = [];
    public List<AnimationEventData> Events = [];

    public AnimationClip Build()
    {
        var clip = new AnimationClip(Name, Length, Loop);
        for (var i = 0; i < Tracks.Count; i++)
        {
            var t = Tracks[i];
            var keys = new List<TrackKey>(t.Keys.Count);
            foreach (var k in t.Keys)
            {
                // The pattern also rejects a null entry. [0.5, 10] becomes value 10 at 0.5 s,
                // while [0.5] throws. Keys may come in any order, since AnimationTrack sorts them
                // by time.
                if (k is not { Length: 2 }) throw new FormatException($"Tracks[{i}].Keys: each key is [time, value].");
                keys.Add(new TrackKey(k[0], k[1]));
            }
            clip.AddTrack(new AnimationTrack(t.Property, keys, t.Path, t.Float, t.Stepped));
        }
        foreach (var e in Events)
            clip.AddEvent(new AnimationEvent(e.Time, e.Function) { FloatParameter = e.Float, IntParameter = e.Int, StringParameter = e.String });
        return clip;
    }
}

public sealed class AnimationTrackData
{
    public string Path = "";
    [JsonRequired] public AnimationProperty Property;
    /// <summary>
    /// Must be given when Property is Float, or the track's constructor throws; for other
    /// properties it is dropped.
    /// </summary>
    public string? Float;
    public bool Stepped;
    [JsonRequired] public List<float[]> Keys = [];
}

public sealed class AnimationEventData
{
    [JsonRequired] public float Time;
    [JsonRequired] public string Function = "";
    public float Float;
    public int Int;
    public string String = "";
}
