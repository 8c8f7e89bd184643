using Engine.Core;
using Engine.Rendering;

namespace Game.Gameplay.Effects;

/// <summary>Level-authoring data: a main and a fine grid to place objects by. Nothing reads it while the game runs.</summary>
public sealed class EditorGridDual : Behaviour
{
    public int mainGridSize = 10;
    public float mainCellSize = 1f;
    public Color mainGridColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float mainLineWidth = 2f;
    public int subGridSize = 10;
    public float subCellSize = 0.2f;
    public Color subGridColor = new(0.8f, 0.8f, 0.8f, 0.5f);
    public float subLineWidth = 1f;
}
