/*
 * Turns animation clips into writes on transforms, alpha targets and named floats below one owner
 * component. Sampling maps play time to a pose time, evaluates each track there and sets the
 * result through a binding, made on first use by Resolve and Create and then cached by path,
 * property and float name. Clips that animate the same property therefore share one binding and
 * one default value. FireEvents works apart from sampling: it takes unrolled play time and hands
 * passed markers to their callback and to the owner's receivers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Resolves the tracks of clips to properties of an animated object tree, once per property,
/// remembers their values before animation (the default pose), samples clips and fires markers.
/// </summary>
internal sealed class AnimationBindings(Component owner)
{
    /// <summary>
    /// Shared by the three rotation bindings of one transform, so that setting one axis keeps the
    /// angles last given to the others.
    /// </summary>
    private sealed class EulerState
    {
        public Vector3 Angles;
        /// <summary>
        /// The rotation as the transform returned it after the last write; a different value there
        /// means other code has turned the object.
        /// </summary>
        public Quaternion LastSet;
    }

    /// <summary>
    /// A null value records a track without a target, so the failed search and its warning are not
    /// repeated each frame.
    /// </summary>
    private readonly Dictionary<(string Path, AnimationProperty Property, string? Name), PropertyBinding?> _bindings = [];
    private readonly Dictionary<(string Path, string Name), (Action<float> Set, Func<float>? Get)> _floats = [];
    private readonly Dictionary<Transform, EulerState> _euler = [];
    // Each clip's tracks resolved in order, so a frame's sample does no keyed lookups.
    private readonly Dictionary<AnimationClip, PropertyBinding?[]> _resolved = new(ReferenceEqualityComparer.Instance);

    public void BindFloat(string path, string name, Action<float> set, Func<float>? get)
    {
        // Drops the cached binding, even a null one, so a float registered after its track was
        // first sampled still takes effect. The per-clip arrays may hold the old binding and have
        // to go as well.
        _floats[(path, name)] = (set, get);
        _bindings.Remove((path, AnimationProperty.Float, name));
        _resolved.Clear();
    }

    public PropertyBinding? Resolve(AnimationTrack track)
    {
        var key = (track.Path, track.Property, track.FloatName);
        if (_bindings.TryGetValue(key, out var binding)) return binding;
        binding = Create(track);
        if (binding is null)
            Log.Warning($"{owner}: the track {track.Property}{(track.FloatName is null ? "" : $" '{track.FloatName}'")} of '{(track.Path.Length == 0 ? "(self)" : track.Path)}' has no target.", owner);
        _bindings[key] = binding;
        return binding;
    }

    /// <summary>Puts every property that was ever animated back to its default.</summary>
    public void RestoreDefaults()
    {
        // Covers whatever has been resolved so far, by whichever clip; null entries have nothing
        // to restore.
        foreach (var b in _bindings.Values) b?.Set(b.Default);
    }

    public void Sample(AnimationClip clip, float playTime)
    {
        var t = PoseTime(clip, playTime);
        var tracks = clip.Tracks;
        var bindings = ResolveAll(clip);
        for (var i = 0; i < bindings.Length; i++) bindings[i]?.Set(tracks[i].Evaluate(t));
    }

    private PropertyBinding?[] ResolveAll(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        // The count check notices tracks added to a clip after it was resolved: with two bindings
        // cached and three tracks now, the array is built again.
        if (_resolved.TryGetValue(clip, out var bindings) && bindings.Length == tracks.Count) return bindings;
        bindings = new PropertyBinding?[tracks.Count];
        for (var i = 0; i < bindings.Length; i++) bindings[i] = Resolve(tracks[i]);
        _resolved[clip] = bindings;
        return bindings;
    }

    /// <summary>Captures the current values of the properties <paramref name="clip"/> drives, for a cross-fade into it.</summary>
    public Dictionary<PropertyBinding, float> Snapshot(AnimationClip clip)
    {
        var values = new Dictionary<PropertyBinding, float>();
        // Tracks without a target are left out, and two tracks on the same property share one
        // entry.
        foreach (var track in clip.Tracks)
            if (Resolve(track) is { } b) values[b] = b.Get();
        return values;
    }

    /// <summary>Samples <paramref name="clip"/> and mixes it over <paramref name="from"/> by <paramref name="weight"/> (0 = all from, 1 = all clip).</summary>
    public void SampleBlended(AnimationClip clip, float playTime, Dictionary<PropertyBinding, float> from, float weight)
    {
        var t = PoseTime(clip, playTime);
        var tracks = clip.Tracks;
        var bindings = ResolveAll(clip);
        for (var i = 0; i < bindings.Length; i++)
        {
            if (bindings[i] is not { } b) continue;
            var target = tracks[i].Evaluate(t);
            // A property missing from the snapshot takes the clip's value at once. Otherwise start
            // 10, target 20 and weight 0.25 give 12.5.
            b.Set(from.TryGetValue(b, out var start) ? start + (target - start) * weight : target);
        }
    }

    /// <summary>
    /// For a length of 2, a play time of 5 gives 1 when looping and 2 when not; a looping clip at 4
    /// gives 2, while 0 stays 0. An empty clip is always posed at 0, which also avoids a remainder
    /// by zero.
    /// </summary>
    public static float PoseTime(AnimationClip clip, float playTime)
    {
        var length = clip.Length;
        if (length <= 0f) return 0f;
        if (!clip.Loop) return Math.Min(playTime, length);
        // The last frame of a loop shows the end pose, not the start of the next one.
        var t = playTime % length;
        return t == 0f && playTime > 0f ? length : t;
    }

    /// <summary>
    /// Fires the markers that play passed going from <paramref name="from"/> to <paramref name="to"/>
    /// (play time, loops unrolled): those after <paramref name="from"/> (or at it, when
    /// <paramref name="includeFrom"/>) and at or before <paramref name="to"/>.
    /// </summary>
    public void FireEvents(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var events = clip.Events;
        // Play that moves backwards fires nothing.
        if (events.Count == 0 || to < from) return;
        var length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            for (var i = 0; i < events.Count; i++)
                if (Passed(events[i].Time, from, to, includeFrom)) Dispatch(events[i]);
            return;
        }
        var first = (int)MathF.Floor(from / length);
        var last = (int)MathF.Floor(to / length);
        // Starts one loop early because a marker at the very end of a loop falls on the start of
        // the next. With length 2, a marker at 2 and play from 4 with includeFrom, first is 2, yet
        // the marker lands on 4 through k = 1.
        for (var k = Math.Max(0, first - 1); k <= last; k++)
            for (var i = 0; i < events.Count; i++)
                if (Passed(k * length + events[i].Time, from, to, includeFrom)) Dispatch(events[i]);
    }

    private static bool Passed(float at, float from, float to, bool includeFrom) =>
        (includeFrom ? at >= from : at > from) && at <= to;

    /// <summary>
    /// The callback runs first, and an exception from it is logged without keeping the event from
    /// the receivers.
    /// </summary>
    private void Dispatch(AnimationEvent e)
    {
        if (e.Callback is { } callback)
        {
            try { callback(e); }
            catch (Exception ex) { Report(e, ex); }
        }
        // Checked after the callback, which may have destroyed the owner. A marker without a
        // function name is for its callback only.
        if (e.FunctionName.Length == 0 || !owner.IsAlive) return;
        foreach (var receiver in owner.GetComponents<IAnimationEventReceiver>())
        {
            // An earlier receiver may have destroyed this one during the same event.
            if (receiver is Component { IsAlive: false }) continue;
            try { receiver.OnAnimationEvent(e); }
            catch (Exception ex) { Report(e, ex); }
        }
    }

    private void Report(AnimationEvent e, Exception ex)
    {
        Log.Error($"{owner}: the animation event {e} failed: {ex.Message}", owner);
        Log.Exception(ex, owner);
    }

    private PropertyBinding? Create(AnimationTrack track)
    {
        if (track.Property == AnimationProperty.Float)
        {
            if (!_floats.TryGetValue((track.Path, track.FloatName!), out var f)) return null;
            var last = 0f;
            // Without a getter the binding reports the value it last wrote, starting at 0, so a
            // snapshot still has a number to blend from.
            return new PropertyBinding(f.Get ?? (() => last), v => { last = v; f.Set(v); });
        }
        // An empty path means the owner itself; other paths are searched from its transform.
        var target = track.Path.Length == 0 ? owner.Transform : owner.Transform.Find(track.Path);
        if (target is null) return null;
        switch (track.Property)
        {
            case AnimationProperty.PositionX: return Vector(target, 0, position: true);
            case AnimationProperty.PositionY: return Vector(target, 1, position: true);
            case AnimationProperty.PositionZ: return Vector(target, 2, position: true);
            case AnimationProperty.ScaleX: return Vector(target, 0, position: false);
            case AnimationProperty.ScaleY: return Vector(target, 1, position: false);
            case AnimationProperty.ScaleZ: return Vector(target, 2, position: false);
            case AnimationProperty.RotationX: return Rotation(target, 0);
            case AnimationProperty.RotationY: return Rotation(target, 1);
            case AnimationProperty.RotationZ: return Rotation(target, 2);
            case AnimationProperty.Alpha:
                var alpha = target.SceneObject.GetComponent<IAlphaTarget>();
                return alpha is null ? null : new PropertyBinding(() => alpha.Alpha, v => alpha.Alpha = v);
            default: return null;
        }
    }

    private static PropertyBinding Vector(Transform t, int axis, bool position) => new(
        () => (position ? t.LocalPosition : t.LocalScale)[axis],
        v =>
        {
            // Reads the whole vector afresh on each write, so the other two axes keep what other
            // tracks or code gave them.
            var value = position ? t.LocalPosition : t.LocalScale;
            // A held key writes nothing, so the subtree is not marked moved every frame.
            if (value[axis] == v) return;
            value[axis] = v;
            if (position) t.LocalPosition = value;
            else t.LocalScale = value;
        });

    private PropertyBinding Rotation(Transform t, int axis)
    {
        // The first rotation track on a transform creates the state from its present rotation;
        // tracks for the other axes reuse it.
        if (!_euler.TryGetValue(t, out var state))
            _euler[t] = state = new EulerState { Angles = EulerAngles.FromQuaternion(t.LocalRotation), LastSet = t.LocalRotation };
        return new PropertyBinding(
            () => Current(t, state)[axis],
            v =>
            {
                var angles = Current(t, state);
                if (angles[axis] == v) return;
                angles[axis] = v;
                state.Angles = angles;
                t.LocalRotation = EulerAngles.ToQuaternion(angles);
                // Read back rather than computed again, so the comparison in Current is against
                // exactly what the transform returns.
                state.LastSet = t.LocalRotation;
            });
    }

    // Angles beyond ±180 survive between frames unless something else turned the object meanwhile.
    private static Vector3 Current(Transform t, EulerState state)
    {
        // A quaternion cannot tell 360 degrees from 0, so the stored angles are kept while the
        // rotation is unchanged. After an outside change they are derived anew, and this happens
        // on reads as well as writes.
        if (t.LocalRotation != state.LastSet)
        {
            state.Angles = EulerAngles.FromQuaternion(t.LocalRotation);
            state.LastSet = t.LocalRotation;
        }
        return state.Angles;
    }
}
