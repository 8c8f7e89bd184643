using System.Numerics;

namespace PuzzleSampleProject;

/// <summary>The colour of the booster notice for one booster id.</summary>
public sealed class BoosterTextColor
{
    public string BoosterId = "";
    public Vector4 TextColor;
}
