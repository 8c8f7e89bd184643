using System.Numerics;
using Engine.Core;
using Game.Gameplay.Collectables;
using Game.Gameplay.Pigeons;

namespace Bench;

/// <summary>
/// One headless frame of the largest level in play (its collectables, its pigeons, the creature weaving
/// through the streets) against a plain loop that moves, turns and composes the world matrix of the
/// same number of objects with no engine at all.
/// </summary>
public static class LevelFrameBench
{
    private const int Frames = 10_000;

    public static void Run()
    {
        int objects, collectables, pigeons;
        Measure.Result frame;
        using (var level = new PlayableLevel())
        {
            var number = level.LargestLevelNumber();
            level.StartLevel(number);
            level.Step(240);
            collectables = SceneObject.FindAllOfType<Collectable>().Count;
            pigeons = SceneObject.FindAllOfType<PigeonBrain>().Count + SceneObject.FindAllOfType<PigeonBehavior>().Count;
            objects = collectables + pigeons + 1;
            Console.WriteLine($"level {number} ({level.LevelManager.LevelName}): {collectables} collectables, {pigeons} pigeons, 1 creature");
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var gcsBefore = GC.CollectionCount(0);
            frame = Measure.Run(() => level.Step(), Frames, warmup: 200);
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)(Frames + 200);
            Console.WriteLine($"  allocated {perFrame:F0} bytes a frame; {GC.CollectionCount(0) - gcsBefore} gen-0 collections");
            Console.WriteLine($"  after {Frames} frames: {SceneObject.FindAllOfType<Collectable>().Count(c => c.State != CollectableState.Collected)} collectables uneaten, creature level {level.Player.Growth.CurrentLevel}");
        }

        var bodies = new PlainBody[objects];
        for (var i = 0; i < bodies.Length; i++) bodies[i] = new PlainBody { Position = new Vector3(i % 40, 0f, i / 40), Velocity = new Vector3(1f, 0f, 0.5f) };
        var plain = Measure.Run(() =>
        {
            for (var i = 0; i < bodies.Length; i++) bodies[i].Tick(PlayableLevel.FrameTime);
        }, Frames, warmup: 200);

        Measure.Print($"level frame, {objects} objects", frame, $"plain loop over {objects} objects", plain);
    }

    private sealed class PlainBody
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Yaw;
        public Matrix4x4 World;

        public void Tick(float dt)
        {
            Position += Velocity * dt;
            Yaw += dt;
            World = Matrix4x4.CreateFromYawPitchRoll(Yaw, 0f, 0f) * Matrix4x4.CreateTranslation(Position);
        }
    }
}
