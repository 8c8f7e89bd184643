/*
 * Clones a scene object and its subtree in two phases joined by one map from originals to copies.
 * CopyTree first builds the objects with shallow component copies and fills the map; only then
 * does Remap walk the component fields, with RemapValue swapping what the map knows and adding the
 * data objects it copies. Copy then sets scene, parent, placement and active state, and activates
 * last. The map and the created list belong to one call, while the reflected fields are cached for
 * all calls under a lock.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Deep copy of object trees. Each component is copied field by field; references to objects,
/// components and delegates inside the copied tree are pointed at their copies, references
/// outside it are kept, lists and arrays get containers of their own, and plain data objects of
/// [Serializable] classes are copied with their fields treated the same way. Other objects
/// (configuration assets, services) stay shared.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// Returns the map, so a caller can look up the copy of a given original. A destroyed original
    /// or a template parent throws before anything is built.
    /// </summary>
    public static Dictionary<object, object> Copy(SceneObject original, Transform? parent, (Vector3 Position, Quaternion Rotation)? placement)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!original.IsAlive) throw new InvalidOperationException($"Cannot instantiate destroyed object '{original.Name}'.");
        if (parent is not null && parent.SceneObject.IsTemplate)
            throw new InvalidOperationException("Cannot instantiate under a template.");

        // Keys compare by identity, so two data objects that are equal by their own Equals still
        // get separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var created = new List<SceneObject>();
        var copy = CopyTree(original, null, map, created);
        copy.Name = original.Name + "(Clone)";

        // Waits for the whole tree: a root component may refer to one on the last child, which has
        // no entry until CopyTree ends. Transforms are left out because CopyTree has already set
        // their local values and links.
        foreach (var obj in created)
            foreach (var c in obj.ComponentList)
                if (c is not Transform) Remap(c, map);
        // A pass of its own, so that OnCloned finds the other components remapped too. The copies
        // have no scene yet.
        foreach (var obj in created)
            foreach (var c in obj.ComponentList)
                c.OnCloned();

        var runtime = Runtime.Require;
        var scene = parent?.SceneObject.Scene ?? runtime.Scenes.SceneForNewObjects;
        foreach (var obj in created) obj.Scene = scene;
        if (parent is not null) copy.Transform.AttachToParent(parent);
        else scene.AddRoot(copy);
        if (placement is { } p) copy.Transform.SetPositionAndRotation(p.Position, p.Rotation);

        foreach (var obj in created)
        {
            // Parents precede their children in the list, so the parent's state is already
            // settled. Under an inactive root, a child with ActiveSelf true gets false.
            var parentActive = obj.Transform.Parent?.SceneObject.ActiveInHierarchyCache ?? true;
            obj.ActiveInHierarchyCache = obj.ActiveSelf && parentActive;
        }
        foreach (var obj in created)
            if (obj.ActiveInHierarchy && obj.IsLive)
                runtime.Lifecycle.OnActivatedAfterCopy(obj);
        return map;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parentCopy, Dictionary<object, object> map, List<SceneObject> created)
    {
        var copy = new SceneObject(source.Name, template: false, scene: null, activeSelf: source.ActiveSelf)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        created.Add(copy);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.CopyLocalFrom(source.Transform);
        foreach (var c in source.ComponentList)
        {
            // A skipped component gets no map entry, so copied references to it keep pointing at
            // the original.
            if (c.DestroyRequested) continue;
            var cc = c.CloneShallow();
            // The shallow copy still shares the source's routine list; without the reset, stopping
            // the copy's routines would stop the source's.
            if (cc is Behaviour b) b.ResetRuntimeState();
            cc.Attach(copy);
            copy.ComponentList.Add(cc);
            map[c] = cc;
        }
        if (parentCopy is not null) copy.Transform.AttachToParent(parentCopy);
        foreach (var child in source.Transform.Children)
            if (child.SceneObject.IsAlive) CopyTree(child.SceneObject, copy.Transform, map, created);
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value is null) continue;
            var mapped = RemapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(c, mapped);
        }
    }

    /// <summary>
    /// Returns the same reference when nothing is replaced, which lets callers skip the write.
    /// Arrays and lists come back new each time and are not entered in the map, so a list held by
    /// two fields becomes two lists.
    /// </summary>
    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Component:
                return map.TryGetValue(value, out var m) ? m : value;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array when array.Rank == 1:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < arrayCopy.Length; i++)
                        if (arrayCopy.GetValue(i) is { } e) arrayCopy.SetValue(RemapValue(e, map), i);
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                var elementIsValue = value.GetType().GetGenericArguments()[0].IsValueType;
                foreach (var e in list) listCopy.Add(e is null || elementIsValue ? e : RemapValue(e, map));
                return listCopy;
            case string:
                return value;
            default:
                var type = value.GetType();
                // Structs, classes without the attribute on themselves (a base's does not count)
                // and core library types stay as they are.
                if (!type.IsClass || !type.IsDefined(typeof(SerializableAttribute), false) || type.Assembly == typeof(object).Assembly) return value;
                if (map.TryGetValue(value, out var done)) return done;
                var copy = MemberwiseCloneMethod.Invoke(value, null)!;
                // Entered before its fields are walked, so cycles end: if A holds B and B holds A,
                // the walk through B finds A's copy.
                map[value] = copy;
                foreach (var f in FieldsOf(type))
                {
                    var v = f.GetValue(copy);
                    if (v is null) continue;
                    var mapped = RemapValue(v, map);
                    if (!ReferenceEquals(mapped, v)) f.SetValue(copy, mapped);
                }
                return copy;
        }
    }

    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        var result = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            // Static handlers have no target and are kept. With three handlers, one on a copied
            // component, only that one is rebound and the order stays.
            if (part.Target is { } target && map.TryGetValue(target, out var newTarget))
            {
                result[i] = Delegate.CreateDelegate(part.GetType(), newTarget, part.Method);
                changed = true;
            }
            else result[i] = part;
        }
        return changed ? Delegate.Combine(result)! : d;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Reflection omits a base class's private fields, hence the walk up level by level.
            // Stopping at Behaviour and Component leaves the owner and loop flags untouched.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
            cached = fields.ToArray();
            FieldCache[type] = cached;
            return cached;
        }
    }
}
