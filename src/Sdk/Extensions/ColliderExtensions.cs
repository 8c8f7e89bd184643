/*
 * Tests a collider's object against layers given by name, looking the number up on each call; an
 * empty list of names gives false.
 */
using Engine.Physics;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class ColliderExtensions
{
    public static bool IsLayer(this Collider collider, string layerName) =>
        collider.SceneObject.Layer == PhysicsLayers.NameToLayer(layerName);

    public static bool IsAnyOfLayer(this Collider collider, IEnumerable<string> layerNames)
    {
        foreach (var name in layerNames)
            if (collider.IsLayer(name)) return true;
        return false;
    }
}
