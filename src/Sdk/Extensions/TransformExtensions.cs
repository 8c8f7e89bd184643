using System.Numerics;
using Engine.Core;
using EnginePhysics = Engine.Physics.Physics;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class TransformExtensions
{
    /// <summary>Detaches every child at once (the count is 0 straight away) and destroys it at the end of the frame.</summary>
    public static void RemoveAllChildren(this Transform? transform) => transform.RemoveAllChildren(_ => true);

    /// <summary>As <see cref="RemoveAllChildren(Transform?)"/>, for the children whose object satisfies the predicate.</summary>
    public static void RemoveAllChildren(this Transform? transform, Func<SceneObject, bool> predicate) =>
        transform.GetChildren(predicate, child =>
        {
            // Detached first, so the container is empty at once and children added later this frame are kept.
            child.Transform.SetParent(null, true);
            SceneObject.Destroy(child);
        });

    /// <summary>Runs the action on each child object that satisfies the predicate, last child first.</summary>
    public static void GetChildren(this Transform? transform, Func<SceneObject, bool> predicate, Action<SceneObject> action)
    {
        if (transform is null) return;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            if (i >= transform.ChildCount) continue;
            var child = transform.GetChild(i);
            if (child is null || !child.SceneObject.IsAlive) continue;
            if (predicate(child.SceneObject)) action(child.SceneObject);
        }
    }

    /// <summary>Runs the action on each child's <typeparamref name="T"/> that satisfies the predicate, last child first.</summary>
    public static void GetChildren<T>(this Transform? transform, Func<T, bool> predicate, Action<T> action) where T : class
    {
        if (transform is null) return;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            if (i >= transform.ChildCount) continue;
            var child = transform.GetChild(i);
            if (child is null || !child.SceneObject.IsAlive) continue;
            if (child.SceneObject.GetComponent<T>() is { } component && predicate(component)) action(component);
        }
    }

    /// <summary>The object found under the component by a child name or a "a/b" path, or null.</summary>
    public static SceneObject? GetChildWithName<T>(this T component, string name) where T : Component =>
        component.Transform.Find(name)?.SceneObject;

    /// <summary>Destroys the object of every <typeparamref name="T"/> in the hierarchy, inactive ones included, except the parent's own transform.</summary>
    public static void DestroyAllChildren<T>(this Transform? parent) where T : class
    {
        if (parent is null) return;
        foreach (var component in parent.SceneObject.GetComponentsInChildHierarchy<T>())
        {
            if (ReferenceEquals(component, parent)) continue;
            if (component is Component c) SceneObject.Destroy(c.SceneObject);
        }
    }

    public static void SetParentAndResetTransform(this Transform transform, Transform? parent)
    {
        transform.SetParent(parent, true);
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>The nearest entry by world distance, skipping <paramref name="transformTo"/>; of equal distances the first wins.</summary>
    public static Transform? GetNearestTransform(this Transform transformTo, IEnumerable<Transform> transforms)
    {
        Transform? best = null;
        var bestDistance = float.PositiveInfinity;
        var from = transformTo.Position;
        foreach (var t in transforms)
        {
            if (ReferenceEquals(t, transformTo)) continue;
            var d = Vector3.Distance(from, t.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        return best;
    }

    /// <summary>"Root->Parent->Name"; null for a missing transform.</summary>
    public static string? GetFullHierarchyName(this Transform? transform, string separator = "->")
    {
        if (transform is null) return null;
        var names = new List<string>();
        for (var t = transform; t is not null; t = t.Parent) names.Add(t.Name);
        names.Reverse();
        return string.Join(separator, names);
    }

    /// <summary>True when a line from this object to <paramref name="other"/> hits nothing, or hits <paramref name="other"/> first.</summary>
    public static bool IsVisibleFromPoint(this Transform transform, Transform other) =>
        !EnginePhysics.Linecast(transform.Position, other.Position, out var hit) || ReferenceEquals(hit.Collider.Transform, other);

    public static bool IsInRange(this Vector3 position, Vector3 otherPosition, float visionRadius) =>
        Vector3.DistanceSquared(position, otherPosition) < visionRadius * visionRadius;
}
