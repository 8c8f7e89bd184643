/*
 * Checks that world placement, version and change flag of a Transform stay right when an ancestor
 * moves or the parent changes. The tests first read world values, so that cached ones exist, then
 * change the tree and read again. The last test compares against Composed and ComposedRotation,
 * which recompute the world values from local ones up the parent chain without any cache.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TransformChangeTests : IDisposable
{
    private readonly Runtime _rt = new();

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void A_move_reaches_every_descendant_world_placement_version_and_change_flag()
    {
        var root = new SceneObject("Root");
        var mid = new SceneObject("Mid", root.Transform);
        var leaf = new SceneObject("Leaf", mid.Transform);
        leaf.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        Assert.Equal(new Vector3(0f, 0f, 1f), leaf.Transform.Position);
        leaf.Transform.HasChanged = false;
        var seen = leaf.Transform.Version;

        root.Transform.Position = new Vector3(5f, 0f, 0f);

        Assert.True(leaf.Transform.HasChanged);
        Assert.NotEqual(seen, leaf.Transform.Version);
        Assert.Equal(new Vector3(5f, 0f, 1f), leaf.Transform.Position);
        leaf.Transform.HasChanged = false;
        Assert.False(leaf.Transform.HasChanged);
    }

    [Fact]
    public void Leaving_and_joining_parents_never_brings_back_an_old_placement()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        // Five steps of +1 in Y take the parent from (10, 0, 0) to (10, 5, 0).
        for (var i = 0; i < 5; i++) parent.Transform.Position += Vector3.UnitY; // a parent with some history
        var child = new SceneObject("Child", parent.Transform);
        Assert.Equal(new Vector3(10f, 5f, 0f), child.Transform.Position);
        var versions = new List<int> { child.Transform.Version };

        // With worldPositionStays false the child keeps its local position, here zero, and so
        // jumps from (10, 5, 0) to the world origin.
        child.Transform.SetParent(null, worldPositionStays: false);
        versions.Add(child.Transform.Version);
        // As many own changes as the parent had: an old cached version must not come round again.
        for (var i = 0; i < 6; i++)
        {
            // The first pass writes the zero that is already there, yet the distinct check below
            // demands a new version for that write too.
            child.Transform.LocalPosition = new Vector3(i, 0f, 0f);
            versions.Add(child.Transform.Version);
        }
        Assert.Equal(new Vector3(5f, 0f, 0f), child.Transform.Position);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        versions.Add(child.Transform.Version);

        Assert.Equal(new Vector3(15f, 5f, 0f), child.Transform.Position);
        // Being sorted already and free of duplicates means that the version strictly rises over
        // all nine readings, through both parent changes as well.
        Assert.Equal(versions.OrderBy(v => v), versions);
        Assert.Equal(versions.Count, versions.Distinct().Count());
    }

    [Fact]
    public void World_matrices_and_rotations_follow_every_change_whatever_was_read_before()
    {
        var root = new SceneObject("Root").Transform;
        var mid = new SceneObject("Mid", root).Transform;
        var leaf = new SceneObject("Leaf", mid).Transform;
        var other = new SceneObject("Other").Transform;
        var tip = new SceneObject("Tip").Transform;
        mid.LocalPosition = new Vector3(1f, 2f, 0f);
        leaf.LocalPosition = new Vector3(0f, 0.5f, 3f);
        leaf.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.2f, 0.1f, 0f);
        other.Position = new Vector3(-4f, 0f, 0f);
        other.LocalScale = new Vector3(2f, 1f, 1f);
        var all = new[] { root, mid, leaf, other, tip };
        // The changes run one by one and build on each other: tip hangs under leaf from the ninth
        // on, so the last two also test a chain that did not exist at the start.
        var changes = new Action[]
        {
            () => root.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0f, 0.3f),
            () => mid.LocalScale = new Vector3(1f, 3f, 0.5f),
            () => root.Position = new Vector3(0f, 0f, 9f),
            () => mid.SetParent(other, worldPositionStays: false),
            () => leaf.LocalRotation = Quaternion.CreateFromYawPitchRoll(-1f, 0f, 0f),
            () => other.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 1.2f, 0f),
            () => mid.SetParent(null),
            // A transform without children moves, then gains one, then moves again.
            () => leaf.LocalPosition = new Vector3(2f, 0f, 0f),
            () => tip.SetParent(leaf, worldPositionStays: false),
            () => leaf.LocalScale = new Vector3(0.5f, 1f, 1f),
            () => tip.LocalPosition = new Vector3(0f, 1f, 0f),
        };

        for (var step = 0; step < changes.Length; step++)
        {
            // Read a different part of the tree each time, so caches of varying age are about.
            _ = all[step % all.Length].LocalToWorldMatrix;
            // Step 0 reads the matrix of root and the rotation of leaf; step 4 reads the matrix of
            // tip and, as 6 % 5 is 1, the rotation of mid.
            _ = all[(step + 2) % all.Length].Rotation;
            changes[step]();
            foreach (var t in all.Reverse())
            {
                // Equality is exact, with no tolerance, so the helpers must do the same float
                // operations in the same order as Transform. A mere regrouping of the products
                // could fail here.
                Assert.Equal(Composed(t), t.LocalToWorldMatrix);
                Assert.Equal(ComposedRotation(t), t.Rotation);
            }
        }
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the factors apply from left to
    /// right: scale, rotation, translation, then the parent's whole matrix.
    /// </summary>
    private static Matrix4x4 Composed(Transform t)
    {
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * Composed(t.Parent);
    }

    /// <summary>
    /// In a quaternion product the right operand acts first, hence the parent stands on the left.
    /// The product is normalised at every level below the root, while a root gives back its local
    /// rotation untouched.
    /// </summary>
    private static Quaternion ComposedRotation(Transform t) =>
        t.Parent is null ? t.LocalRotation : Quaternion.Normalize(ComposedRotation(t.Parent) * t.LocalRotation);
}
