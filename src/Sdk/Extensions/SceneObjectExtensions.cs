using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class SceneObjectExtensions
{
    /// <summary>
    /// An active copy of <paramref name="source"/> placed at the parent's origin. With <paramref name="saveOffsets"/>
    /// the copy takes the source's rectangle offsets; both then need a UI rectangle, else <see cref="InvalidCastException"/>
    /// (after the copy was made and parented).
    /// </summary>
    public static SceneObject InstantiateInParent(this SceneObject source, Transform parent, bool saveOffsets = false)
    {
        var copy = SceneObject.Instantiate(source);
        copy.SetActive(true);
        copy.Transform.SetParentAndResetTransform(parent);
        if (saveOffsets)
        {
            var from = AsRect(source);
            var to = AsRect(copy);
            to.OffsetMin = from.OffsetMin;
            to.OffsetMax = from.OffsetMax;
        }
        return copy;
    }

    public static SceneObject InstantiateInParent(this SceneObject source, SceneObject parent, bool saveOffsets = false) =>
        source.InstantiateInParent(parent.Transform, saveOffsets);

    public static T? InstantiateInParent<T>(this SceneObject source, Transform parent, bool saveOffsets = false) where T : class =>
        source.InstantiateInParent(parent, saveOffsets).GetComponent<T>();

    public static T? InstantiateInParent<T>(this SceneObject source, SceneObject parent, bool saveOffsets = false) where T : class =>
        source.InstantiateInParent(parent.Transform, saveOffsets).GetComponent<T>();

    public static SceneObject CreateEmptyChild(this SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParentAndResetTransform(parent.Transform);
        return child;
    }

    public static RectTransform? ConvertToRectTransform(this SceneObject obj) => obj.GetComponent<RectTransform>();

    public static T EnsureComponent<T>(this SceneObject obj) where T : Component, new() =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>The object's own <typeparamref name="T"/> components, then each child's subtree depth first, in child order; inactive ones included.</summary>
    public static List<T> GetComponentsInChildHierarchy<T>(this SceneObject? obj) where T : class
    {
        var result = new List<T>();
        if (obj is not null) Collect(obj, result);
        return result;
    }

    /// <summary>Drops the copied materials of the object's renderers, then destroys the object.</summary>
    public static void DestroyWithMaterials(this SceneObject obj)
    {
        obj.ClearMaterials(false);
        SceneObject.Destroy(obj);
    }

    public static void ClearMaterials(this SceneObject obj) => obj.ClearMaterials(false);

    public static void ClearSharedMaterials(this SceneObject obj) => obj.ClearMaterials(true);

    /// <summary>Clears the copied materials of the object's own renderer and of every renderer in its active hierarchy.</summary>
    public static void ClearMaterials(this SceneObject obj, bool isShared)
    {
        obj.GetComponent<MeshRenderer>().ClearMaterials(isShared);
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>()) renderer.ClearMaterials(isShared);
    }

    public static bool IsActiveInHierarchy(this SceneObject obj) => obj.ActiveInHierarchy;

    public static void SetObjectActive(this Component component, bool isActive) => component.SceneObject.SetActive(isActive);

    /// <summary>Moves the object itself (not its children) onto the named layer.</summary>
    public static void ChangeLayerTo(this SceneObject obj, string layerName) => obj.Layer = PhysicsLayers.NameToLayer(layerName);

    public static bool IsMatchLayerMask(this SceneObject obj, int layerMask) => (layerMask & (1 << obj.Layer)) != 0;

    private static void Collect<T>(SceneObject obj, List<T> into) where T : class
    {
        // The transform is not among an object's components, so it is asked for on its own.
        if (obj.Transform is T transform) into.Add(transform);
        into.AddRange(obj.GetComponents<T>());
        foreach (var child in obj.Transform.Children) Collect(child.SceneObject, into);
    }

    private static RectTransform AsRect(SceneObject obj) =>
        obj.GetComponent<RectTransform>() ?? throw new InvalidCastException($"'{obj.Name}' has no UI rectangle.");
}
