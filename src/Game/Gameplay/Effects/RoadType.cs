namespace Game.Gameplay.Effects;

public enum RoadType
{
    Straight = 0,
    Corner = 1,
    TCross = 2,
    Cross = 3,
}
