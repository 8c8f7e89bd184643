using Engine.Core;

namespace Game.Gameplay.Effects;

/// <summary>Level-authoring data: road pieces laid on a grid of cells. Nothing reads it while the game runs.</summary>
public sealed class RoadGridBuilder : Behaviour
{
    /// <summary>A road piece kind and the template that draws it.</summary>
    [Serializable]
    public sealed class RoadPiece
    {
        public RoadType type;
        public SceneObject? template;
    }

    public List<RoadPiece> roadPieces = [];
    public float cellSize = 1f;
    public int gridSize = 20;
    public List<(int x, int y)> roadCells = [];
}
