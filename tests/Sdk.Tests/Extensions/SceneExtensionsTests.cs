/*
 * Exercises the helpers for scene objects: removing and walking children, naming and searching a
 * hierarchy, instantiating under a parent, layers, and material clean-up. Child builds the small
 * trees, and the Runtime has to be stepped by hand wherever a test looks at the result of a
 * deferred destruction. Several helpers are also called on null, which they accept without
 * throwing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using VantorixSDK.Module.Utilities.Extensions;

namespace Sdk.Tests.Extensions;

public sealed class SceneExtensionsTests : IDisposable
{
    private readonly Runtime _rt = new();

    public void Dispose() => _rt.Dispose();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform);
        return o;
    }

    [Fact]
    public void RemoveAllChildren_detaches_at_once_and_destroys_at_frame_end()
    {
        var box = new SceneObject("Box");
        foreach (var n in new[] { "a", "b", "c" }) Child(box, n);
        // The children leave the parent at once, although they are destroyed only when the frame
        // ends. New ones can therefore be added in the same frame, and the step below shows that
        // the refill survives.
        box.Transform.RemoveAllChildren();
        Assert.Equal(0, box.Transform.ChildCount);
        var refill = Child(box, "new");
        _rt.Step(0.01f);
        Assert.Null(SceneObject.Find("a"));
        Assert.True(refill.IsAlive);
        Assert.Equal(1, box.Transform.ChildCount);

        Child(box, "keep");
        // Only children that the predicate accepts are removed.
        box.Transform.RemoveAllChildren(o => o.Name == "new");
        Assert.Equal(["keep"], box.Transform.Children.Select(c => c.Name));
        ((Transform?)null).RemoveAllChildren();
    }

    [Fact]
    public void GetChildren_walks_last_first_and_filters_by_component()
    {
        var box = new SceneObject("Box");
        Child(box, "a");
        Child(box, "b").AddComponent<BoxCollider>();
        Child(box, "c");
        var names = new List<string>();
        // Going from last to first means that taking out the current child would not shift the
        // ones still to be visited.
        box.Transform.GetChildren(_ => true, o => names.Add(o.Name));
        Assert.Equal(["c", "b", "a"], names);
        var colliders = new List<string>();
        // Children without the component are passed over; the component reports the name of its
        // object.
        box.Transform.GetChildren<BoxCollider>(_ => true, c => colliders.Add(c.Name));
        Assert.Equal(["b"], colliders);
    }

    [Fact]
    public void Hierarchy_names_nearest_and_lookups()
    {
        var a = new SceneObject("A");
        var b = Child(a, "B");
        var c = Child(b, "C");
        Assert.Equal("A->B->C", c.Transform.GetFullHierarchyName());
        Assert.Equal("A/B/C", c.Transform.GetFullHierarchyName("/"));
        Assert.Equal("A", a.Transform.GetFullHierarchyName());
        Assert.Null(((Transform?)null).GetFullHierarchyName());
        Assert.Same(c, a.Transform.GetChildWithName("B/C"));

        b.Transform.Position = new Vector3(2f, 0f, 0f);
        c.Transform.Position = new Vector3(-2f, 0f, 0f);
        // The searching transform is in the list at distance zero but is skipped, otherwise it
        // would be its own nearest.
        Assert.Same(b.Transform, a.Transform.GetNearestTransform([a.Transform, b.Transform, c.Transform]));
        // Both lie 2 units away, so the earlier one in the list wins.
        Assert.Same(c.Transform, a.Transform.GetNearestTransform([c.Transform, b.Transform]));
        Assert.Null(a.Transform.GetNearestTransform([]));

        Assert.Equal([a.Transform, b.Transform, c.Transform], a.GetComponentsInChildHierarchy<Transform>());
        Assert.Empty(((SceneObject?)null).GetComponentsInChildHierarchy<Transform>());
    }

    [Fact]
    public void DestroyAllChildren_spares_the_parent_and_reaches_inactive_objects()
    {
        var a = new SceneObject("A");
        var hidden = Child(a, "Hidden");
        hidden.SetActive(false);
        Child(hidden, "Deep");
        // The parent has a Transform too, so a search by that type could match it, yet it must
        // survive. The inactive child and what hangs below it are still reached.
        a.Transform.DestroyAllChildren<Transform>();
        _rt.Step(0.01f);
        Assert.True(a.IsAlive);
        Assert.False(hidden.IsAlive);
        Assert.Equal(0, a.Transform.ChildCount);
    }

    [Fact]
    public void InstantiateInParent_resets_placement_and_needs_rectangles_for_offsets()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        var template = new SceneObject("Cell");
        template.Transform.LocalScale = new Vector3(3f);
        template.SetActive(false);
        // The copy is switched on even though the template is off, its scale goes back to one, and
        // it sits on the parent's origin, hence the world position (5, 0, 0).
        var copy = template.InstantiateInParent(parent);
        Assert.True(copy.ActiveSelf);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.Equal(new Vector3(5f, 0f, 0f), copy.Transform.Position);

        // Offsets exist only on a RectTransform, and the template has a plain Transform, so the
        // cast fails.
        Assert.Throws<InvalidCastException>(() => template.InstantiateInParent(parent, saveOffsets: true));
        Assert.Equal(2, parent.Transform.ChildCount); // made and parented before the failure

        var ui = new SceneObject("Ui");
        var rect = ui.AddComponent<RectTransform>();
        // Uneven values, so that equal offsets on the copy show they were carried over.
        rect.OffsetMin = new Vector2(-7f, -3f);
        var uiCopy = ui.InstantiateInParent<RectTransform>(parent, saveOffsets: true)!;
        Assert.Equal(new Vector2(-7f, -3f), uiCopy.OffsetMin);
        Assert.Equal(rect.OffsetMax, uiCopy.OffsetMax);
        Assert.NotNull(parent.CreateEmptyChild("Empty").Transform.Parent);
    }

    [Fact]
    public void Layers_and_masks()
    {
        var o = new SceneObject("O");
        o.ChangeLayerTo("Water");
        Assert.Equal(4, o.Layer);
        // A mask holds one bit per layer, so layer 4 matches 1 << 4, and the inverted mask
        // contains all layers but that one.
        Assert.True(o.IsMatchLayerMask(1 << 4));
        Assert.False(o.IsMatchLayerMask(~(1 << 4)));
        var collider = o.AddComponent<SphereCollider>();
        Assert.True(collider.IsLayer("Water"));
        Assert.True(collider.IsAnyOfLayer(["UI", "Water"]));
        Assert.False(collider.IsAnyOfLayer([]));
        // A component that is already present is returned instead of a second one being added.
        Assert.Same(o.EnsureComponent<SphereCollider>(), collider);
    }

    /// <summary>
    /// The decision rests on the material's name alone, and a missing material counts as neither.
    /// </summary>
    [Theory]
    [InlineData("Wood (Instance)", true)]
    [InlineData("Wood(Clone)", true)]
    [InlineData("Wood", false)]
    [InlineData(null, false)]
    public void IsCloneOrInstance(string? name, bool expected) =>
        Assert.Equal(expected, (name is null ? null : new Material(name)).IsCloneOrInstance());

    [Fact]
    public void ClearMaterials_drops_copies_and_keeps_shared_assets()
    {
        var wood = new Material("Wood");
        var stone = new Material("Stone");
        var root = new SceneObject("Root");
        var own = root.AddComponent<MeshRenderer>();
        own.SetSharedMaterials([wood, stone]);
        _ = own.Material; // makes "Wood (Instance)" in slot 0
        var child = Child(root, "Child").AddComponent<MeshRenderer>();
        child.SharedMaterial = new Material("Glass(Clone)");

        // Works through the children too. The glass material was made directly, but its name marks
        // it as a copy, so its slot is emptied as well; stone stays because its name has no such
        // mark.
        root.ClearMaterials();
        Assert.Equal([stone], own.SharedMaterials);
        Assert.Empty(child.SharedMaterials);

        // The root counts as gone immediately, without a step in between.
        root.DestroyWithMaterials();
        Assert.False(root.IsAlive);
        ((MeshRenderer?)null).ClearMaterials(true);
    }
}
