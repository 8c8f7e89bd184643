using Engine.Core;
using Engine.Tweening;

namespace Bench;

/// <summary>
/// One frame of a world with 2,000 updating behaviours and 200 running tweens, against a plain loop
/// that calls the same methods and moves the same 200 positions back and forth by the same ease.
/// </summary>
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
        var positions = new System.Numerics.Vector3[TweenCount];
        var tweenTime = 0f;
        var plain = Measure.Run(() =>
        {
            for (var i = 0; i < spinners.Length; i++) spinners[i].Tick(dt);
            tweenTime += dt;
            // Yoyo over 2 s: forwards on even legs, back on odd ones.
            var leg = (int)(tweenTime / 2f);
            var t = tweenTime / 2f - leg;
            if ((leg & 1) == 1) t = 1f - t;
            var eased = Eases.Evaluate(Ease.OutQuad, t);
            for (var i = 0; i < positions.Length; i++)
                positions[i] = System.Numerics.Vector3.Lerp(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(i, 1, 0), eased);
        }, 2000);
        Measure.Print($"frame step, {count} behaviours + {TweenCount} tweens", frame, $"plain loop, {count} methods + {TweenCount} eased moves", plain);
    }
}
