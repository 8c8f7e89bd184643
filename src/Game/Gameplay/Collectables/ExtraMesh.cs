using Engine.Rendering;

namespace Game.Gameplay.Collectables;

/// <summary>A further mesh of a collectable that is outlined and faded with its main one.</summary>
[Serializable]
public sealed class ExtraMesh
{
    public MeshFilter? mf;
    public MeshRenderer? mr;
}
