using Engine.Core;
using Engine.Physics;

namespace Game.Gameplay.Pigeons;

/// <summary>A trigger volume of a wander-zone pigeon: whatever enters it frightens a pigeon standing on the ground.</summary>
public sealed class PigeonReactionTrigger : Behaviour, ITriggerHandler
{
    public PigeonBrain? pigeonBrain;

    protected override void OnCreate() => pigeonBrain = GetComponentInParent<PigeonBrain>(includeInactive: true);

    public void OnTriggerEnter(Collider other)
    {
        if (pigeonBrain.Alive()) pigeonBrain!.Scare();
    }
}
