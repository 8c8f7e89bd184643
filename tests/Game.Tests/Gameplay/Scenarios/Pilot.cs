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
        for (var frame = 0; frame < maxFrames && run.Wins.Count == 0; frame++)
        {
            if (_pilot.Next() is { } heading) run.Steer(heading);
            else run.Release();
            run.Step();
        }
        run.Release();
        return run.Wins.Count > 0;
    }
}
