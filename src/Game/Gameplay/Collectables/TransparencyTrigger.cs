/*
 * Passes trigger entry and exit to the Collectable found at or above the collider, turning its
 * see-through look on and off; other colliders are ignored.
 */
using Engine.Core;
using Engine.Physics;

namespace Game.Gameplay.Collectables;

/// <summary>A zone that makes the objects inside it see-through.</summary>
public sealed class TransparencyTrigger : Behaviour, ITriggerHandler
{
    public void OnTriggerEnter(Collider other) =>
        other.GetComponentInParent<Collectable>(includeInactive: true)?.EnableTransparency(true);

    public void OnTriggerExit(Collider other) =>
        other.GetComponentInParent<Collectable>(includeInactive: true)?.EnableTransparency(false);
}
