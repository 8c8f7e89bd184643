using Engine.Core;
using Engine.Rendering;

namespace Game.Gameplay.Collectables;

/// <summary>Tints a particle system with the colour of a collectable.</summary>
public sealed class SetParticlesColor : Behaviour
{
    public ParticleSystem? ps;
    public SceneObject? sel;

    protected override void OnStart() => SetColor();

    public void SetColor()
    {
        if (ps is null || sel?.GetComponent<Collectable>() is not { } c) return;
        ps.StartColor = c.color;
    }
}
