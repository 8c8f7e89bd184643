namespace Game.Gameplay.Config;

/// <summary>Settings of the game scene's components that come from content.</summary>
public sealed class GameplaySceneSettings
{
    /// <summary>Levels load behind the end screens and the meta game hears when a started level is ready; the meta game needs it on.</summary>
    public bool preloadFlow = true;
}
