using System.Numerics;
using Engine.Core;

namespace Bench;

/// <summary>
/// A flock's worth of small trees (50 roots of 25 transforms, as a pigeon is) whose roots move every
/// frame and whose world matrices are all read, as a renderer would, against the same matrices
/// composed by a plain loop.
/// </summary>
public static class TransformBench
{
    private const int Trees = 50;
    private const int PerTree = 25;

    public static void Run()
    {
        using var runtime = new Runtime();
        var roots = new Transform[Trees];
        var all = new List<Transform>();
        for (var t = 0; t < Trees; t++)
        {
            var root = new SceneObject("Bird").Transform;
            roots[t] = root;
            all.Add(root);
            var body = new SceneObject("Body", root).Transform;
            all.Add(body);
            for (var i = 2; i < PerTree; i++)
            {
                var part = new SceneObject("Part", i % 3 == 0 ? body : all[^1]).Transform;
                part.LocalPosition = new Vector3(0.1f, 0.05f, 0f);
                all.Add(part);
            }
        }
        var frame = 0;
        var sink = Matrix4x4.Identity;
        var engine = Measure.Run(() =>
        {
            frame++;
            for (var t = 0; t < roots.Length; t++) roots[t].Position = new Vector3(t, 0f, frame * 0.01f);
            foreach (var tr in all) sink = tr.LocalToWorldMatrix;
        }, 5000);

        var plain = new Matrix4x4[all.Count];
        var parents = all.Select(t => t.Parent is { } p ? all.IndexOf(p) : -1).ToArray();
        var locals = all.Select(t => t.LocalPosition).ToArray();
        var baseline = Measure.Run(() =>
        {
            frame++;
            for (var i = 0; i < plain.Length; i++)
            {
                var local = Matrix4x4.CreateTranslation(parents[i] < 0 ? new Vector3(i / PerTree, 0f, frame * 0.01f) : locals[i]);
                plain[i] = parents[i] < 0 ? local : local * plain[parents[i]];
            }
        }, 5000);
        GC.KeepAlive(sink);
        Measure.Print($"{Trees} moving trees of {PerTree} transforms, all read", engine, "the same matrices, plain loop", baseline);
    }
}
