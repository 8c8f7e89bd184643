using Engine.Core;
using Engine.Tweening;

namespace Bench;

/// <summary>One frame of a world with 2,000 updating behaviours and 200 running tweens, against a plain loop calling the same methods.</summary>
public static class FrameBench
{
    private sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void OnUpdate() => Tick(Time.DeltaTime);
        public void Tick(float dt) => Angle += dt * 90f;
    }

    public static void Run()
    {
        const int count = 2000;
        const int TweenCount = 200;
        const float dt = 1f / 120f;
        using var runtime = new Runtime();
        var spinners = new Spinner[count];
        for (var i = 0; i < count; i++) spinners[i] = new SceneObject($"s{i}").AddComponent<Spinner>();
        for (var i = 0; i < TweenCount; i++)
            spinners[i].Transform.TweenLocalMove(new System.Numerics.Vector3(i, 1, 0), 2f).SetLoops(-1, LoopType.Yoyo);
        runtime.Step(dt);

        var frame = Measure.Run(() => runtime.Step(dt), 2000);
        var plain = Measure.Run(() =>
        {
            for (var i = 0; i < spinners.Length; i++) spinners[i].Tick(dt);
        }, 2000);
        Measure.Print($"frame step, {count} behaviours + {TweenCount} tweens", frame, $"plain loop over {count} methods", plain);
    }
}
