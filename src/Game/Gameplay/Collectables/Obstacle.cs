/*
 * Listens for player level changes and keeps its colliders on only below the set level, or
 * permanently when disableFromLevel is off.
 */
using Engine.Core;
using Engine.Physics;
using Game.Gameplay.Events;

namespace Game.Gameplay.Collectables;

/// <summary>Scenery whose colliders switch off once the player reaches <see cref="level"/> (when <see cref="disableFromLevel"/>).</summary>
public class Obstacle : Behaviour
{
    public bool disableFromLevel;
    public int level;
    public List<Collider?> colliders = [];

    protected override void OnCreate()
    {
        GameEvent.PlayerLevelAchieved += OnPlayerLevelAchieved;
        // Starts as if at level 1: a threshold of 3 begins solid and opens at level 3, while 1 or
        // less begins open.
        SetColliders(!disableFromLevel || level > 1);
    }

    protected override void OnDestroy() => GameEvent.PlayerLevelAchieved -= OnPlayerLevelAchieved;

    private void OnPlayerLevelAchieved(int newLevel)
    {
        if (disableFromLevel) SetColliders(newLevel < level);
    }

    private void SetColliders(bool enabled)
    {
        foreach (var c in colliders)
            if (c is not null) c.Enabled = enabled;
    }
}
