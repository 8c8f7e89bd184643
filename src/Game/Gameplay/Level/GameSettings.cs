namespace Game.Gameplay.Level;

public static class GameSettings
{
    /// <summary>Seconds given back by keep playing.</summary>
    public static int RespawnTime = 15;

    public static float BadgeRelativeScale => 0.8f;
}
