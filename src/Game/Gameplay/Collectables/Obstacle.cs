using Engine.Core;

namespace Game.Gameplay.Collectables;

/// <summary>Scenery whose colliders switch off once the player reaches <see cref="level"/> (when <see cref="disableFromLevel"/>).</summary>
public class Obstacle : Behaviour
{
    public bool disableFromLevel;
    public int level;
    public List<Component?> colliders = [];
}
