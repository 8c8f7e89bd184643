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
/// game and a draw through the engine's renderer) beside a bare Raylib loop that draws the same meshes,
/// one DrawMesh each with the default material, from the same camera. Needs a display (Xvfb will do).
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
            var view = world.Frame.Views[0];
            var items = view.Items.Select(i => (i.Mesh, Matrix: Matrix4x4.Transpose(DrawSpace.Model(i.Matrix)), Color: ToRl(i.Material.Color))).ToArray();
            var (eye, target, up) = DrawSpace.Camera(view.Position, view.Rotation);
            var camera = new Camera3D { Position = eye, Target = target, Up = up, FovY = view.FieldOfView, Projection = CameraProjection.Perspective };
            var clear = ToRl(view.ClearColor);

            var uploaded = new Dictionary<EngineMesh, GpuMesh>(ReferenceEqualityComparer.Instance);
            foreach (var (mesh, _, _) in items)
                if (!uploaded.ContainsKey(mesh)) uploaded[mesh] = Upload(mesh);
            var material = RL.LoadMaterialDefault();
            try
            {
                var bare = FramesPerSecond(() =>
                {
                    RL.BeginDrawing();
                    RL.ClearBackground(clear);
                    RL.BeginMode3D(camera);
                    foreach (var (mesh, matrix, color) in items)
                    {
                        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                        RL.DrawMesh(uploaded[mesh], material, matrix);
                    }
                    RL.EndMode3D();
                    RL.EndDrawing();
                });

                using var renderer = new SceneRenderer(ContentStore.FindDefaultRoot());
                var ours = FramesPerSecond(() =>
                {
                    level.Step();
                    RL.BeginDrawing();
                    renderer.Draw(world.Frame);
                    RL.EndDrawing();
                });
                Console.WriteLine($"level-render, {level.LevelManager.LevelName} at 540x960, {items.Length} draw items, {uploaded.Count} meshes:");
                Console.WriteLine($"  engine (step + draw) {ours,8:F0} fps, {renderer.DrawCalls} draw calls");
                Console.WriteLine($"  bare Raylib DrawMesh {bare,8:F0} fps, {items.Length} draw calls");
                Console.WriteLine($"  ratio {ours / bare:F2} (of the bare frame rate)");
            }
            finally
            {
                foreach (var gpu in uploaded.Values) RL.UnloadMesh(gpu);
                RL.UnloadMaterial(material);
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

    // Plain upload: positions, normals and triangles in the drawer's winding, 16-bit indices.
    private static GpuMesh Upload(EngineMesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var indices = DrawSpace.Triangles(mesh.Indices);
        var indexed = v.Length <= ushort.MaxValue;
        var count = indexed ? v.Length : indices.Length;
        var gpu = new GpuMesh(count, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        if (indexed) gpu.AllocIndices();
        var pos = gpu.VerticesAs<float>();
        var nor = gpu.NormalsAs<float>();
        for (var i = 0; i < count; i++)
        {
            var s = indexed ? i : indices[i];
            var normal = s < n.Length ? n[s] : Vector3.UnitY;
            pos[i * 3] = v[s].X; pos[i * 3 + 1] = v[s].Y; pos[i * 3 + 2] = v[s].Z;
            nor[i * 3] = normal.X; nor[i * 3 + 1] = normal.Y; nor[i * 3 + 2] = normal.Z;
        }
        if (indexed)
        {
            var idx = gpu.IndicesAs<ushort>();
            for (var i = 0; i < indices.Length; i++) idx[i] = (ushort)indices[i];
        }
        RL.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static RlColor ToRl(Engine.Rendering.Color c) =>
        new((byte)Math.Clamp(c.R * 255f, 0f, 255f), (byte)Math.Clamp(c.G * 255f, 0f, 255f), (byte)Math.Clamp(c.B * 255f, 0f, 255f), (byte)Math.Clamp(c.A * 255f, 0f, 255f));
}
