using Engine.Core;

namespace Game.Gameplay.Shell;

/// <summary>One screen of the core shell.</summary>
public sealed class CoreScreenEntry
{
    public CoreScreensType screenType;
    public SceneObject? obj;
}
