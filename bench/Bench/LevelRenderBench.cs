using System.Diagnostics;
using System.Numerics;
using Engine.Content;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Bench;

/// <summary>
/// Frames per second of the largest level in play in a 540 x 960 window (a frame is a step of the
/// game and a draw through the engine's renderer) beside a bare Raylib loop (<see cref="BareScene"/>) that
/// draws the same meshes, shadows and lights with the same lit shader from the same camera, one DrawMesh
/// each. Needs a display (Xvfb will do).
/// </summary>
public static unsafe class LevelRenderBench
{
    private const int Warmup = 60;
    private const int Frames = 600;

    public static void Run()
    {
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open(new WindowOptions { Width = 540, Height = 960, TargetFps = 0, Resizable = false, Title = "Level render bench" });
        }
        catch (WindowUnavailableException e)
        {
            Console.WriteLine($"level-render: skipped, no display ({e.Message})");
            return;
        }

        using (window)
        using (var level = new PlayableLevel())
        {
            level.StartLevel(level.LargestLevelNumber());
            level.Step(240);
            var world = RenderWorld.Require;
            var root = ContentStore.FindDefaultRoot();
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
                level.Step();
                RL.BeginDrawing();
                renderer.Draw(world.Frame);
                RL.EndDrawing();
            });
            Console.WriteLine($"level-render, {level.LevelManager.LevelName} at 540x960, {scene.Count} draws (items and shadows), {scene.MeshCount} meshes:");
            Console.WriteLine($"  engine (step + draw)          {ours,8:F0} fps, {renderer.DrawCalls} draw calls");
            Console.WriteLine($"  bare Raylib, same lit shader  {bare,8:F0} fps, {scene.Count} draw calls");
            Console.WriteLine($"  ratio {ours / bare:F2} (of the bare frame rate)");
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
