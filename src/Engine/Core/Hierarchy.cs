/*
 * Walks a scene object and what lies below it through the Transform child lists. Lifecycle calls
 * MarkDestroyed and Collect when it destroys a tree, and SceneManager calls MoveToScene when it
 * keeps one. RefreshActive can run behaviour callbacks during its walk, so it works on a copy of
 * the children.
 */
namespace Engine.Core;

/// <summary>Walks and updates object trees.</summary>
internal static class Hierarchy
{
    /// <summary>Objects of a subtree in pre-order. Without inactive ones, an inactive object hides its whole subtree.</summary>
    public static IEnumerable<SceneObject> DepthFirst(SceneObject root, bool includeInactive)
    {
        if (!root.IsAlive || (!includeInactive && !root.ActiveInHierarchy)) yield break;
        var stack = new Stack<Transform>();
        stack.Push(root.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.SceneObject;
            var children = t.Children;
            // Pushed last to first because a stack reverses order: children A, B go in as B, A, so
            // A and its subtree come out before B.
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var c = children[i].SceneObject;
                if (c.IsAlive && (includeInactive || c.ActiveInHierarchy)) stack.Push(children[i]);
            }
        }
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="obj"/> and raises enable or disable where it changed.</summary>
    public static void RefreshActive(SceneObject obj)
    {
        var parentActive = obj.Transform.Parent?.SceneObject.ActiveInHierarchyCache ?? true;
        var now = obj.ActiveSelf && parentActive;
        // An inactive child of a newly activated parent stops here, and its subtree needs no
        // visit.
        if (now == obj.ActiveInHierarchyCache) return;
        // Stored before the recursion, since each child reads its parent's cached value.
        obj.ActiveInHierarchyCache = now;
        if (obj.IsLive) Runtime.Current?.Lifecycle.OnActiveChanged(obj, now);
        // A callback may have moved a child elsewhere, so its parent is checked again.
        foreach (var child in obj.Transform.Children.ToArray())
            if (ReferenceEquals(child.Parent, obj.Transform)) RefreshActive(child.SceneObject);
    }

    public static void MoveToScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var c in obj.Transform.Children) MoveToScene(c.SceneObject, scene);
    }

    public static void MarkDestroyed(SceneObject obj)
    {
        obj.DestroyRequested = true;
        obj.Transform.DestroyRequested = true;
        foreach (var c in obj.ComponentList) c.DestroyRequested = true;
        foreach (var child in obj.Transform.Children) MarkDestroyed(child.SceneObject);
    }

    public static void Collect(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        foreach (var c in root.Transform.Children) Collect(c.SceneObject, into);
    }
}
