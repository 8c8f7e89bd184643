using Engine.Core;
using Game.Gameplay.Collectables;

namespace Game.Gameplay.Level;

/// <summary>A collectable that must be eaten to win, and where its off-screen badge points.</summary>
[Serializable]
public sealed class LevelTarget
{
    public Collectable? target;
    public bool useOtherTransform;
    public Transform? targetTransform;
}
