namespace Game.Gameplay.Player;

/// <summary>Blend-shape weights (0 to 100) of a creature's face; shape 0 opens the mouth.</summary>
public interface IBlendShapes
{
    void SetBlendShapeWeight(int index, float weight);
    float GetBlendShapeWeight(int index);
}
