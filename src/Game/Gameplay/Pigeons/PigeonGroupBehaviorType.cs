namespace Game.Gameplay.Pigeons;

/// <summary>What a flock does once it has flown into its zone.</summary>
public enum PigeonGroupBehaviorType
{
    StaticPerching = 0,
    PatrolFlying = 1,
    PlayerFollowing = 2,
    ReactiveTakeoff = 3,
    IdleOnGround = 4,
    SpiralGlide = 5,
}
