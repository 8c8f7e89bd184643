using Game.Gameplay.Scenes;

namespace Game.Tests.Gameplay.Scenarios;

/// <summary>Steers the joystick of a run with the scene's <see cref="LevelPilot"/>.</summary>
internal sealed class Pilot(GameplayRun run)
{
    private readonly LevelPilot _pilot = new(run.Scene);

    public List<string> Eaten => _pilot.Eaten;

    /// <summary>Plays until the level is won or <paramref name="maxFrames"/> have run; true on a win.</summary>
    public bool PlayToWin(int maxFrames)
    {
        run.Run(run.Driver.Pilot(() => run.Wins.Count > 0, _pilot), maxFrames);
        return run.Wins.Count > 0;
    }
}
