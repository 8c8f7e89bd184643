namespace Game.Gameplay.Events;

/// <summary>The kinds of in-level booster buttons.</summary>
public enum BoosterButtonType
{
    SingleUseSizeUp = 0,
    SingleUseSpeedUp = 1,
    GenericSizeUp = 2,
    GenericTimeBoost = 3,
    GenericExpBoost = 4,
}
