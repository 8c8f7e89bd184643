/*
 * Holds the parameters and layers an Animator runs, and builds them from code calls or from a
 * deserialized content record. FromData works in a fixed order: clips, parameters, then for each
 * layer its states, default state and transitions, because each step looks up names that earlier
 * steps registered. A bad reference or value stops the load with a ContentException that names the
 * member. Animators keep their own parameter values in an array laid out like Parameters, so this
 * object holds definitions and no play state.
 */
using Engine.Content;

namespace Engine.Animation;

/// <summary>
/// The asset an animator runs: parameters and layers of states and transitions. Built in code
/// (<see cref="AddParameter"/>, <see cref="BaseLayer"/>.AddState, state.AddTransition) or from a
/// content file (<see cref="Load"/>). Shared by every animator that uses it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    /// <summary>
    /// Maps a parameter's name hash to its position in _parameters. Animators use the same position
    /// as the slot in their value arrays, so entries are only appended and never moved.
    /// </summary>
    private readonly Dictionary<int, int> _parameterIndex = [];
    private readonly List<AnimatorLayer> _layers = [];

    public AnimatorController(string name = "Controller")
    {
        Name = name;
        // Made here so that BaseLayer can index slot 0 without a check, even on an empty
        // controller.
        _layers.Add(new AnimatorLayer("Base Layer"));
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public AnimatorLayer BaseLayer => _layers[0];

    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var p = new AnimatorParameter(name, type, defaultValue);
        // The count before the append is the index the new parameter will get. Registering first
        // means a duplicate throws with both collections unchanged.
        if (!_parameterIndex.TryAdd(p.Hash, _parameters.Count)) throw new ArgumentException($"'{name}' is already a parameter of '{Name}'.", nameof(name));
        _parameters.Add(p);
        return p;
    }

    public AnimatorLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var layer = new AnimatorLayer(name);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>
    /// An unknown hash leaves index at 0, which is also a real slot, so callers must test the
    /// result before using it.
    /// </summary>
    internal bool TryGetParameterIndex(int hash, out int index) => _parameterIndex.TryGetValue(hash, out index);

    /// <summary>
    /// Reads <c>content/&lt;key&gt;.json</c>. Clips are defined in the file or given in
    /// <paramref name="clips"/> by name. A broken file throws <see cref="ContentException"/>
    /// naming the file and the member.
    /// </summary>
    public static AnimatorController Load(ContentStore store, string key, IReadOnlyDictionary<string, AnimationClip>? clips = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        var data = store.LoadJson<AnimatorControllerData>(key);
        return FromData(data, key + ".json", clips);
    }

    public static AnimatorController FromData(AnimatorControllerData data, string file, IReadOnlyDictionary<string, AnimationClip>? clips = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Only creates the exception; callers write the throw themselves, which also lets it stand
        // on the right of a ?? expression.
        ContentException Fail(string member, string message) => new($"{file}: {member}: {message}", file, member);

        // Caller-supplied clips go in first, so a clip of the same name in the file replaces the
        // supplied one for this controller.
        var clipMap = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        if (clips is not null)
            foreach (var (name, clip) in clips) clipMap[name] = clip;
        for (var i = 0; i < data.Clips.Count; i++)
        {
            var member = $"Clips[{i}]";
            // A malformed key raises FormatException and a rejected track, such as one without
            // keys, raises ArgumentException. Both are rewrapped so the error points at Clips[i].
            try { clipMap[data.Clips[i].Name] = data.Clips[i].Build(); }
            catch (ArgumentException e) { throw Fail(member, e.Message); }
            catch (FormatException e) { throw Fail(member, e.Message); }
        }

        var controller = new AnimatorController(data.Name);
        for (var i = 0; i < data.Parameters.Count; i++)
        {
            var p = data.Parameters[i];
            try { controller.AddParameter(p.Name, p.Type, p.Default); }
            catch (ArgumentException e) { throw Fail($"Parameters[{i}]", e.Message); }
        }
        if (data.Layers.Count == 0) throw Fail("Layers", "a controller needs at least one layer.");

        for (var li = 0; li < data.Layers.Count; li++)
        {
            var ld = data.Layers[li];
            var lm = $"Layers[{li}]";
            // The constructor already made layer 0, so the first entry fills it and it keeps the
            // name "Base Layer"; names from the file apply from the second layer on.
            var layer = li == 0 ? controller.BaseLayer : controller.AddLayer(ld.Name);
            if (ld.States.Count == 0) throw Fail($"{lm}.States", "a layer needs at least one state.");
            for (var si = 0; si < ld.States.Count; si++)
            {
                var sd = ld.States[si];
                AnimationClip? clip = null;
                // A null or empty clip name skips the lookup and gives a state without a clip;
                // only a name that is given but unknown is an error.
                if (sd.Clip is { Length: > 0 } clipName && !clipMap.TryGetValue(clipName, out clip))
                    throw Fail($"{lm}.States[{si}].Clip", $"there is no clip '{clipName}'.");
                try { layer.AddState(sd.Name, clip).Speed = sd.Speed; }
                catch (ArgumentException e) { throw Fail($"{lm}.States[{si}]", e.Message); }
            }
            // When the file names no default, the layer keeps the first state, which AddState has
            // already chosen.
            if (ld.DefaultState is { } def)
                layer.DefaultState = layer.FindState(def) ?? throw Fail($"{lm}.DefaultState", $"there is no state '{def}'.");

            // Transitions wait until every state of the layer exists, so one may lead to a state
            // listed further down.
            for (var ti = 0; ti < ld.AnyState.Count; ti++)
                AddTransition(controller, layer, null, ld.AnyState[ti], $"{lm}.AnyState[{ti}]", Fail);
            for (var si = 0; si < ld.States.Count; si++)
            {
                // Indexes line up because the loop above added exactly one state per entry, in
                // order, or threw.
                var from = layer.States[si];
                var transitions = ld.States[si].Transitions;
                for (var ti = 0; ti < transitions.Count; ti++)
                    AddTransition(controller, layer, from, transitions[ti], $"{lm}.States[{si}].Transitions[{ti}]", Fail);
            }
        }
        return controller;
    }

    /// <summary>
    /// A null from makes an any-state transition. The target is searched in the given layer only,
    /// so a transition cannot cross layers.
    /// </summary>
    private static void AddTransition(AnimatorController controller, AnimatorLayer layer, AnimatorState? from, AnimatorTransitionData td, string member,
        Func<string, string, ContentException> fail)
    {
        var to = layer.FindState(td.To) ?? throw fail($"{member}.To", $"there is no state '{td.To}'.");
        var t = from is null ? layer.AddAnyStateTransition(to) : from.AddTransition(to);
        t.HasExitTime = td.HasExitTime;
        t.ExitTime = td.ExitTime;
        // A negative duration becomes 0, which the animator treats as an immediate switch without
        // a fade.
        t.Duration = Math.Max(0f, td.Duration);
        t.CanTransitionToSelf = td.CanTransitionToSelf;
        for (var ci = 0; ci < td.Conditions.Count; ci++)
        {
            var c = td.Conditions[ci];
            var cm = $"{member}.Conditions[{ci}]";
            if (!controller.TryGetParameterIndex(Animator.StringToHash(c.Parameter), out var index))
                throw fail($"{cm}.Parameter", $"there is no parameter '{c.Parameter}'.");
            var type = controller._parameters[index].Type;
            // Bools take If and IfNot, triggers only If, floats only Greater and Less, and ints
            // the four comparisons. Equals on a Float parameter, for example, falls to the last
            // arm, gives false and fails the load at the condition's Mode.
            var fits = c.Mode switch
            {
                AnimatorConditionMode.If => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
                AnimatorConditionMode.IfNot => type is AnimatorParameterType.Bool,
                AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
                _ => type is AnimatorParameterType.Int,
            };
            if (!fits) throw fail($"{cm}.Mode", $"{c.Mode} does not apply to the {type} parameter '{c.Parameter}'.");
            t.When(c.Parameter, c.Mode, c.Threshold);
        }
    }
}
