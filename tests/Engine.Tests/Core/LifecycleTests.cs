/*
 * Pins the order and timing of Behaviour callbacks, along with copying of object trees and
 * transform maths. A Runtime made for each test is stepped by hand, and small nested behaviours
 * either record their callbacks or misbehave on purpose. Probe writes to a static list, which the
 * constructor empties before each test. Many tests step one frame first so that behaviours are
 * started, then clear the record and look at the next pass alone.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly Runtime _rt = new();

    public void Dispose() => _rt.Dispose();

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Static so that one list keeps the order across several probes; GoneAtStart writes here
        /// too.
        /// </summary>
        public static readonly List<string> Calls = [];
        /// <summary>
        /// Prefix of each entry. Tests with more than one probe change it to tell them apart.
        /// </summary>
        public string Id = "p";
        protected override void OnCreate() => Calls.Add($"{Id}:create");
        protected override void OnEnable() => Calls.Add($"{Id}:enable");
        protected override void OnStart() => Calls.Add($"{Id}:start");
        protected override void OnUpdate() => Calls.Add($"{Id}:update");
        protected override void OnDisable() => Calls.Add($"{Id}:disable");
        protected override void OnDestroy() => Calls.Add($"{Id}:destroy");
    }

    /// <summary>
    /// The list outlives the test instance, so entries from an earlier test would otherwise show up
    /// in exact comparisons.
    /// </summary>
    public LifecycleTests() => Probe.Calls.Clear();

    [Fact]
    public void CreateAndEnableRunInsideAddStartNextFrameDestroyAtEndOfFrame()
    {
        var obj = new SceneObject("a");
        var p = obj.AddComponent<Probe>();
        Assert.Equal(["p:create", "p:enable"], Probe.Calls);

        _rt.Step(0.01f);
        Assert.Equal(["p:create", "p:enable", "p:start", "p:update"], Probe.Calls);

        Probe.Calls.Clear();
        // Destroy works in two stages. The object counts as dead and lookups miss it at once, but
        // OnDisable and OnDestroy wait for the next Step. That frame does not update it any more,
        // as the exact list after the step shows.
        SceneObject.Destroy(obj);
        Assert.False(obj.IsAlive);
        Assert.False(p.IsAlive);
        Assert.Null(SceneObject.FindFirstOfType<Probe>());
        Assert.Empty(Probe.Calls); // deferred
        _rt.Step(0.01f);
        Assert.Equal(["p:disable", "p:destroy"], Probe.Calls);
        Assert.DoesNotContain(obj, _rt.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void DisposingTheRuntimeDestroysWhatIsLeft()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<Probe>();
        var kept = new SceneObject("kept");
        SceneObject.KeepAcrossLoads(kept);
        // No frame is stepped, so no start is recorded. KeepAcrossLoads protects from scene loads,
        // not from the end of the runtime. The test's own Dispose then disposes the runtime a
        // second time, so it must bear being called twice.
        _rt.Dispose();
        Assert.False(obj.IsAlive);
        Assert.False(kept.IsAlive);
        Assert.Equal(["p:create", "p:enable", "p:disable", "p:destroy"], Probe.Calls);
    }

    [Fact]
    public void InactiveObjectCreatesOnFirstActivationAndDisableStopsUpdates()
    {
        var obj = new SceneObject("a");
        // Deactivated before the component is added, which holds back even OnCreate. The first
        // activation runs it, and the frame after the second SetActive(false) adds no update.
        obj.SetActive(false);
        obj.AddComponent<Probe>();
        _rt.Step(0.01f);
        Assert.Empty(Probe.Calls);

        obj.SetActive(true);
        _rt.Step(0.01f);
        obj.SetActive(false);
        _rt.Step(0.01f);
        Assert.Equal(["p:create", "p:enable", "p:start", "p:update", "p:disable"], Probe.Calls);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndChildStaysInactiveInHierarchy()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        var p = child.AddComponent<Probe>();
        // Child keeps its own flag and loses only the state derived from its parents. The search
        // skips it for that reason unless inactive objects are asked for.
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(p.IsActiveAndEnabled);
        Assert.Null(parent.GetComponentInChildren<Probe>());
        Assert.Same(p, parent.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal(["p:create", "p:enable", "p:disable"], Probe.Calls);
    }

    [Fact]
    public void InstantiateCopiesTreeRemapsInnerReferencesAndRunsCallbacksInside()
    {
        // Builds a tree with references of each kind: a component on the root, the same component
        // in a list, and a transform inside a Slot. In the copy each must point into the copy,
        // while the template keeps its own.
        var template = SceneObject.CreateTemplate("Level");
        var child = new SceneObject("Child", template.Transform);
        child.Transform.LocalPosition = new(1, 2, 3);
        var probe = template.AddComponent<Probe>();
        var linked = child.AddComponent<Linked>();
        linked.Target = probe;
        linked.Items.Add(probe);
        linked.Slots.Add(new Slot { Point = child.Transform });
        Assert.Empty(Probe.Calls); // templates get no callbacks

        var parent = new SceneObject("Holder");
        parent.Transform.Position = new(10, 0, 0);
        var copy = SceneObject.Instantiate(template, parent.Transform);

        Assert.Equal("Level(Clone)", copy.Name);
        Assert.Equal(["p:create", "p:enable"], Probe.Calls);
        var copyLinked = copy.GetComponentInChildren<Linked>()!;
        Assert.Same(copy.GetComponent<Probe>(), copyLinked.Target);
        Assert.Same(copy.GetComponent<Probe>(), copyLinked.Items[0]);
        Assert.NotSame(linked.Items, copyLinked.Items);
        // The holder at (10, 0, 0) plus the child's local (1, 2, 3) gives (11, 2, 3), so the copy
        // keeps local values under its new parent.
        Assert.Equal(new System.Numerics.Vector3(11, 2, 3), copyLinked.Transform.Position);
        Assert.Same(probe, linked.Target); // template untouched
        Assert.NotSame(linked.Slots[0], copyLinked.Slots[0]); // plain data is copied with its references moved
        Assert.Same(copyLinked.Transform, copyLinked.Slots[0].Point);
        Assert.Same(child.Transform, linked.Slots[0].Point);
        Assert.Same(linked.Shared, copyLinked.Shared); // other objects stay shared
    }

    /// <summary>
    /// Holds one field for each case that Instantiate must handle: a direct reference, a list of
    /// references, a list of plain data and a shared object.
    /// </summary>
    private sealed class Linked : Behaviour
    {
        public Probe? Target;
        public List<Probe> Items = [];
        public List<Slot> Slots = [];
        public Settings Shared = new();
    }

    /// <summary>
    /// Marked Serializable and copied with its list, unlike Settings, which has no such mark and
    /// stays the same instance in the copy.
    /// </summary>
    [Serializable]
    private sealed class Slot
    {
        public Transform? Point;
    }

    private sealed class Settings;

    [Fact]
    public void ReparentKeepsWorldPose()
    {
        var a = new SceneObject("a");
        a.Transform.Position = new(5, 0, 0);
        a.Transform.LocalScale = new(2, 2, 2);
        a.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI / 2);
        var b = new SceneObject("b");
        b.Transform.Position = new(1, 1, 1);

        // The pose is converted into the parent's space. The offset (-4, 1, 1), turned back by 90
        // degrees and halved, becomes the local position (-0.5, 0.5, -2), and the scale 1 / 2
        // becomes 0.5. Detaching has to undo this.
        b.Transform.SetParent(a.Transform);
        AssertNear(new(1, 1, 1), b.Transform.Position);
        AssertNear(new(0.5f, 0.5f, 0.5f), b.Transform.LocalScale);
        Assert.Equal(1, a.Transform.ChildCount);

        b.Transform.SetParent(null);
        Assert.Equal(0, a.Transform.ChildCount); // detaching is immediate
        AssertNear(new(1, 1, 1), b.Transform.Position);
    }

    /// <summary>
    /// Fixes the direction of rotation: a quarter turn about Y takes +Z, the forward axis, to +X. A
    /// child one unit ahead must land on the same axis.
    /// </summary>
    [Fact]
    public void RotationAboutYTurnsForwardToRight()
    {
        var a = new SceneObject("a");
        a.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI / 2);
        var child = new SceneObject("c", a.Transform);
        child.Transform.LocalPosition = System.Numerics.Vector3.UnitZ;
        AssertNear(System.Numerics.Vector3.UnitX, a.Transform.Forward);
        AssertNear(System.Numerics.Vector3.UnitX, child.Transform.Position);
    }

    [Fact]
    public void LookAtTurnsForwardToTargetAndEulerRoundTrips()
    {
        var a = new SceneObject("a");
        a.Transform.Position = new(1, 0, 1);
        // The target lies 4 units along +X at the same height, so the turn is pure yaw. Euler
        // angles are in degrees with yaw in Y, hence 90.
        a.Transform.LookAt(new System.Numerics.Vector3(5, 0, 1));
        AssertNear(System.Numerics.Vector3.UnitX, a.Transform.Forward);
        AssertNear(new(0, 90, 0), a.Transform.EulerAngles);
        a.Transform.LocalEulerAngles = new(30, 0, 0);
        AssertNear(new(30, 0, 0), a.Transform.LocalEulerAngles);
    }

    [Fact]
    public void DisabledComponentOnActiveObjectIsCreatedButNotEnabled()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var p = obj.AddComponent<Probe>();
        // Switched off while the object is still inactive. Activation then runs OnCreate alone;
        // OnEnable and OnStart wait until the component itself is enabled.
        p.Enabled = false;
        obj.SetActive(true);
        _rt.Step(0.01f);
        Assert.Equal(["p:create"], Probe.Calls);
        p.Enabled = true;
        _rt.Step(0.01f);
        Assert.Equal(["p:create", "p:enable", "p:start", "p:update"], Probe.Calls);
    }

    [Fact]
    public void FailingCallbackIsLoggedAndOthersStillRun()
    {
        using var log = new Engine.Diagnostics.MemoryLogSink();
        // Added before the good probe so that the failure comes first and the pass has to continue
        // past it.
        new SceneObject("bad").AddComponent<Throws>();
        var good = new SceneObject("good").AddComponent<Probe>();
        _rt.Step(0.01f);
        Assert.Contains("p:update", Probe.Calls);
        Assert.Contains(log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Exception);
    }

    private sealed class Throws : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Theory]
    [InlineData("OnUpdate")]
    [InlineData("OnLateUpdate")]
    [InlineData("OnFixedUpdate")]
    public void EachFailingCallbackOfAPassIsReportedAgainstItsOwnBehaviourAndThePassGoesOn(string callback)
    {
        using var log = new Engine.Diagnostics.MemoryLogSink();
        var ran = new List<string>();
        // Failing first, in the middle, last, one that disables itself and one that destroys its
        // object before it throws.
        var order = new[] { "fail-a", "ok-1", "fail-b", "ok-2", "quit-c", "ok-3", "gone-e", "fail-d" };
        var probes = order.Select(name => new SceneObject(name).AddComponent<PassProbe>()).ToList();
        // The callback name is still empty, so this frame starts the probes without recording or
        // throwing.
        _rt.Step(0.01f);
        foreach (var p in probes)
        {
            p.Callback = callback;
            p.Ran = ran;
        }

        // For the OnFixedUpdate row this frame must contain exactly one fixed step; a second one
        // would add names to ran again.
        _rt.Step(0.02f);

        Assert.Equal(order, ran);
        // The entry's context must be the failing behaviour itself, and its Name must still be
        // readable for gone-e, which destroyed its object before throwing.
        var failed = log.Entries.Where(e => e.Level == Engine.Diagnostics.LogLevel.Error).Select(e => ((Behaviour)e.Context!).Name);
        Assert.Equal(["fail-a", "fail-b", "quit-c", "gone-e", "fail-d"], failed);
        Assert.All(log.Entries.Where(e => e.Level == Engine.Diagnostics.LogLevel.Error), e => Assert.StartsWith(callback + " of ", e.Message));
    }

    /// <summary>
    /// Acts according to the start of its object's name, so one class plays each role in the list.
    /// </summary>
    private sealed class PassProbe : Behaviour
    {
        public string Callback = "";
        public List<string> Ran = [];

        protected override void OnUpdate() => Run("OnUpdate");
        protected override void OnLateUpdate() => Run("OnLateUpdate");
        protected override void OnFixedUpdate() => Run("OnFixedUpdate");

        private void Run(string callback)
        {
            if (callback != Callback) return;
            // Recorded before anything can throw, so ran lists each probe that was called, failing
            // or not.
            Ran.Add(Name);
            if (Name.StartsWith("quit", StringComparison.Ordinal)) Enabled = false;
            if (Name.StartsWith("gone", StringComparison.Ordinal)) SceneObject.Destroy(SceneObject);
            if (!Name.StartsWith("ok", StringComparison.Ordinal)) throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void ABehaviourDisabledAfterThePassGrewTheListIsNotUpdatedInThatPass()
    {
        var first = new SceneObject("first").AddComponent<Spawner>();
        var last = new SceneObject("last").AddComponent<Probe>();
        last.Id = "last";
        _rt.Step(0.01f);
        first.Victim = last;
        // Both behaviours are already started, and the victim comes after the spawner in the pass.
        // It is therefore still waiting for its turn when it gets disabled.
        Probe.Calls.Clear();

        // The first update enables enough new behaviours to grow the list, then disables the last one.
        _rt.Step(0.01f);

        Assert.DoesNotContain("last:update", Probe.Calls);
        Assert.Contains("last:disable", Probe.Calls);
        _rt.Step(0.01f);
        // The count covers both frames since the clear, so each of the 100 spawned probes was
        // updated once, not twice. The victim has another id and is not counted.
        Assert.Equal(100, Probe.Calls.Count(c => c == "p:update"));
    }

    [Fact]
    public void DeltaTimeIsTheFixedStepInFixedUpdateAndTheScaledFrameElsewhere()
    {
        var clock = new SceneObject("clock").AddComponent<DeltaReader>();
        _rt.Step(0.01f);
        clock.Seen.Clear();

        // Scaled time adds 0.02 s a frame. 0.01 + 0.02 = 0.03 s holds two fixed steps of 0.015 and
        // leaves nothing; the next 0.02 s holds four of 0.005.
        _rt.Time.TimeScale = 2f;
        _rt.Time.FixedDeltaTime = 0.015f;
        _rt.Step(0.01f);
        _rt.Time.FixedDeltaTime = 0.005f;
        _rt.Step(0.01f);

        // 0.01 s left over from the first frame, then 0.02 s of scaled time a frame.
        Assert.Equal(
            ["fixed 0.015", "fixed 0.015", "update 0.02", "late 0.02", "fixed 0.005", "fixed 0.005", "fixed 0.005", "fixed 0.005", "update 0.02", "late 0.02"],
            clock.Seen);
    }

    /// <summary>
    /// Reads the same Time.DeltaTime in each callback. Rounding to three decimals keeps float noise
    /// out of the compared strings.
    /// </summary>
    private sealed class DeltaReader : Behaviour
    {
        public readonly List<string> Seen = [];
        protected override void OnFixedUpdate() => Seen.Add($"fixed {Time.DeltaTime:0.###}");
        protected override void OnUpdate() => Seen.Add($"update {Time.DeltaTime:0.###}");
        protected override void OnLateUpdate() => Seen.Add($"late {Time.DeltaTime:0.###}");
    }

    [Theory]
    [InlineData("destroys the next object")]
    [InlineData("destroys the next behaviour")]
    [InlineData("disables the next behaviour")]
    public void ABehaviourTakenAwayEarlierInThePassIsNotCalledInIt(string how)
    {
        // Created first so that it is updated before next. The frame that follows starts both
        // while TakeAway is still unset.
        var first = new SceneObject("first").AddComponent<Spawner>();
        var next = new SceneObject("next").AddComponent<Probe>();
        next.Id = "next";
        _rt.Step(0.01f);
        first.TakeAway = how switch
        {
            "destroys the next object" => () => SceneObject.Destroy(next.SceneObject),
            "destroys the next behaviour" => () => SceneObject.Destroy(next),
            _ => () => next.Enabled = false,
        };
        Probe.Calls.Clear();

        // The first of these frames takes next away in mid-pass; the second shows that it does not
        // come back.
        _rt.Step(0.01f);
        _rt.Step(0.01f);

        Assert.DoesNotContain("next:update", Probe.Calls);
    }

    /// <summary>
    /// A start is normally followed by an update in the same frame. Destroying the object in
    /// OnStart must cancel that update, while OnDestroy still runs.
    /// </summary>
    [Fact]
    public void ABehaviourThatDestroysItselfInItsStartIsNeverUpdated()
    {
        new SceneObject("short-lived").AddComponent<GoneAtStart>();
        _rt.Step(0.01f);
        _rt.Step(0.01f);
        Assert.Equal(["p:start", "p:destroy"], Probe.Calls);
    }

    private sealed class GoneAtStart : Behaviour
    {
        protected override void OnStart()
        {
            Probe.Calls.Add("p:start");
            SceneObject.Destroy(SceneObject);
        }

        protected override void OnUpdate() => Probe.Calls.Add("p:update");
        protected override void OnDestroy() => Probe.Calls.Add("p:destroy");
    }

    /// <summary>
    /// Does its work from inside an update pass, when a test sets one of its fields between frames.
    /// Each field is cleared after use, so the effect happens once.
    /// </summary>
    private sealed class Spawner : Behaviour
    {
        public Probe? Victim;
        public Action? TakeAway;

        protected override void OnUpdate()
        {
            TakeAway?.Invoke();
            TakeAway = null;
            if (Victim is null) return;
            // Spawning comes before disabling so that the list of behaviours has already grown, in
            // the middle of the pass, when the victim is taken out.
            for (var i = 0; i < 100; i++) new SceneObject($"spawned{i}").AddComponent<Probe>();
            Victim.Enabled = false;
            Victim = null;
        }
    }

    /// <summary>
    /// Rotations go through sine and cosine in single precision, so positions are compared by
    /// distance with a small tolerance instead of exactly.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
