using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Alpha, interactability and touch blocking for everything below it; nested groups multiply
/// alpha and any group that is not interactable or does not block raycasts wins.
/// </summary>
public sealed class CanvasGroup : Behaviour, Engine.Animation.IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    // These run for every graphic drawn in every frame: the components are walked by index, since a
    // foreach over the read-only list would allocate an enumerator for each object on the way up.

    /// <summary>Product of the alphas of every enabled group from <paramref name="obj"/> up to the root.</summary>
    public static float AlphaAt(SceneObject obj)
    {
        var a = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true } g) a *= g._alpha;
        }
        return a;
    }

    public static bool InteractableAt(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }

    public static bool BlocksRaycastsAt(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return false;
        }
        return true;
    }
}
