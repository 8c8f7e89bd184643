namespace Game.Gameplay.Effects;

/// <summary>The piece a road cell takes from its road neighbours.</summary>
public enum RoadType
{
    Straight = 0,
    Corner = 1,
    TCross = 2,
    Cross = 3,
}
