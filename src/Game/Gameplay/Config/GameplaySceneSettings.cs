namespace Game.Gameplay.Config;

/// <summary>Settings of the game scene's components that come from content.</summary>
public sealed class GameplaySceneSettings
{
    /// <summary>Levels load behind the end screens and the meta game hears when a started level is ready; the meta game needs it on.</summary>
    public bool preloadFlow = true;

    /// <summary>The level timer loses the level at this time left; below 0 gives a closing phase with the creature held still.</summary>
    public float timerLoseTime;

    /// <summary>Seconds between the end of a level and the start of the next one while the game plays level after level on its own.</summary>
    public float levelEndPause = 2.5f;
}
