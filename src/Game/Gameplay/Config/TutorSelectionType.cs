namespace Game.Gameplay.Config;

/// <summary>The booster buttons a tutorial entry makes free and highlights.</summary>
public enum TutorSelectionType
{
    SizeUp = 0,
    Time = 1,
    Experience = 2,
}
