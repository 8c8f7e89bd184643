using Newtonsoft.Json;

namespace Game.Gameplay.Config;

public sealed class LevelTutorialConfig
{
    public List<TutorialEntry> tutorialForAttempts = [];

    /// <summary>The first entry for this attempt number, else none.</summary>
    public TutorialEntry? GetTutorialForAttempt(int attemptNumber) =>
        tutorialForAttempts.FirstOrDefault(e => e is not null && e.attempt == attemptNumber);
}

public sealed class TutorialEntry
{
    /// <summary>The level's attempt count this entry applies to: 0 on the menu before the first play, 1 during and after it.</summary>
    [JsonRequired] public int attempt;
    public List<TutorSelectionType> tutorTarget = [];
    public bool showFinger;
}
