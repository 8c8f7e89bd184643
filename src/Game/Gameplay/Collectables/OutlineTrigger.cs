using Engine.Core;
using Engine.Physics;
using Game.Gameplay.Level;
using Game.Gameplay.Player;

namespace Game.Gameplay.Collectables;

/// <summary>
/// Sits on the creature's outline sphere and draws the outlines of the edible objects inside it.
/// The sphere lives on the "Outline" layer, which meets only colliders that include that layer.
/// </summary>
public sealed class OutlineTrigger : Behaviour, ITriggerHandler
{
    public const int OutlineLayer = 10;

    public List<Collectable> outlineList = [];

    /// <summary>Keeps the outline layer out of every contact but those a collider asks for.</summary>
    public static void ConfigureLayers()
    {
        for (var i = 0; i < PhysicsLayers.Count; i++) PhysicsLayers.IgnoreLayerCollision(OutlineLayer, i);
    }

    protected override void OnCreate()
    {
        ConfigureLayers();
        SceneObject.Layer = OutlineLayer;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<Collectable>(includeInactive: true) is { } c) outlineList.Add(c);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GetComponentInParent<Collectable>(includeInactive: true) is { } c) outlineList.Remove(c);
    }

    protected override void OnUpdate()
    {
        // A destroyed object never leaves the trigger; dropping it here keeps its old level collectable.
        outlineList.RemoveAll(static c => !c.IsAlive);
        if (!GameManager.GameInProgress || PlayerInputs.IsTimePaused) return;
        for (var i = 0; i < outlineList.Count; i++)
            if (outlineList[i].IsAlive) outlineList[i].RenderOutline();
    }
}
