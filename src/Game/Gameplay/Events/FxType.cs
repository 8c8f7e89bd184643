namespace Game.Gameplay.Events;

/// <summary>World effects of a bought booster.</summary>
public enum FxType
{
    Size = 0,
    Exp = 1,
    Time = 2,
}
