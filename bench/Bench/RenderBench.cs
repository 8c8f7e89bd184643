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
/// renderer (lit shader, blob shadows, sorting), beside a bare Raylib loop (<see cref="BareScene"/>) drawing
/// the same meshes, shadows and lights with the same lit shader from the same camera, in the same window. Needs a display (Xvfb will do).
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

            var root = ContentStore.FindDefaultRoot();
            var world = RenderWorld.Require;
            using var scene = new BareScene(world.Frame, root);
            var bare = FramesPerSecond(() =>
            {
                RL.BeginDrawing();
                scene.Draw();
                RL.EndDrawing();
            });

            using var renderer = new SceneRenderer(root);
            var ours = FramesPerSecond(() =>
            {
                runtime.Step(1f / 120f);
                RL.BeginDrawing();
                renderer.Draw(world.Frame);
                RL.EndDrawing();
            });
            Console.WriteLine($"render, demo scene + {Boxes} boxes: engine {ours:F0} fps, bare Raylib with the same lit shader {bare:F0} fps, ratio {ours / bare:F2} (of the bare frame rate)");
            Console.WriteLine($"  draw calls per frame: engine {renderer.DrawCalls}, bare {scene.Count} (items and shadows)");
        }
    }

    private static double FramesPerSecond(Action frame)
    {
        for (var i = 0; i < Warmup; i++) frame();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) frame();
        return Frames / sw.Elapsed.TotalSeconds;
    }
}
