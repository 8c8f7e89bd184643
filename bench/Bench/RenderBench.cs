using System.Diagnostics;
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using App.Development;
using Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Bench;

/// <summary>
/// Frames per second of the demo scene with 1,000 extra boxes, drawn through the engine's model and
/// renderer (lit shader, blob shadows, sorting), beside a bare Raylib loop drawing the same boxes with
/// DrawCube from the same camera, in the same window. Needs a display (Xvfb will do).
/// </summary>
public static class RenderBench
{
    private const int Boxes = 1000;
    private const int Warmup = 30;
    private const int Frames = 300;

    public static void Run()
    {
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open(new WindowOptions { TargetFps = 0, Resizable = false, Title = "Render bench" });
        }
        catch (WindowUnavailableException e)
        {
            Console.WriteLine($"render: skipped, no display ({e.Message})");
            return;
        }

        using (window)
        {
            using var runtime = new Runtime();
            runtime.Scenes.Register(DemoScene.Name, DemoScene.Build);
            runtime.Scenes.LoadAsync(DemoScene.Name);
            runtime.Step(1f / 120f);
            DemoScene.AddBoxes(Boxes);
            runtime.Step(1f / 120f);

            var cubes = SceneObject.FindAllOfType<MeshRenderer>()
                .Where(r => r.Name == "Crowd box")
                .Select(r => (Position: r.Transform.Position, Size: r.Transform.LossyScale, Color: ToRl(r.SharedMaterial!.Color)))
                .ToArray();
            var view = RenderWorld.Require.Frame.Views[0];
            var (eye, target, up) = DrawSpace.Camera(view.Position, view.Rotation);
            var camera = new Camera3D { Position = eye, Target = target, Up = up, FovY = view.FieldOfView, Projection = CameraProjection.Perspective };

            var bare = FramesPerSecond(() =>
            {
                RL.BeginDrawing();
                RL.ClearBackground(Color.SkyBlue);
                RL.BeginMode3D(camera);
                foreach (var c in cubes) RL.DrawCubeV(DrawSpace.Point(c.Position), c.Size, c.Color);
                RL.EndMode3D();
                RL.EndDrawing();
            });

            var renderer = new SceneRenderer(ContentStore.FindDefaultRoot());
            try
            {
                var world = RenderWorld.Require;
                var ours = FramesPerSecond(() =>
                {
                    runtime.Step(1f / 120f);
                    RL.BeginDrawing();
                    renderer.Draw(world.Frame);
                    RL.EndDrawing();
                });
                Console.WriteLine($"render, demo scene + {Boxes} boxes: engine {ours:F0} fps, bare Raylib DrawCube {bare:F0} fps, ratio {ours / bare:F2} (of the bare frame rate)");
                Console.WriteLine($"  engine draw calls per frame: {renderer.DrawCalls}");
            }
            finally
            {
                renderer.Dispose();
            }
        }
    }

    private static double FramesPerSecond(Action frame)
    {
        for (var i = 0; i < Warmup; i++) frame();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) frame();
        return Frames / sw.Elapsed.TotalSeconds;
    }

    private static Color ToRl(Engine.Rendering.Color c) =>
        new((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(c.A * 255f));
}
