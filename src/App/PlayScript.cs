using System.Numerics;
using Engine.Input;
using Game.Gameplay.Scenes;

namespace App;

/// <summary>
/// The input scripts of development builds: one of the <see cref="PlayScenarios"/> replaces the
/// window's input and plays the shell like a tester would, and says when the screen shows what the
/// script is for (<see cref="CaptureRequested"/>), so the app can save it then.
/// </summary>
internal sealed class PlayScript : IInputSource
{
    private readonly ScenarioDriver _driver;
    private bool _started;

    public PlayScript(string name, Func<Vector2> screenSize, Func<GameplayScene?> scene)
    {
        if (!Names.Contains(name)) throw new ArgumentException($"No input script '{name}'.", nameof(name));
        Name = name;
        _driver = new ScenarioDriver(new ScriptedInput(), screenSize, scene);
    }

    /// <summary>The advert network the scripts watch.</summary>
    public Platform.Ads.IAdNetwork? AdNetwork
    {
        get => _driver.AdNetwork;
        set => _driver.AdNetwork = value;
    }

    public static IReadOnlyCollection<string> Names =>
        [.. PlayScenarios.Names, .. EndScreenScenarios.Names, .. RewardScenarios.Names, .. StoreScenarios.Names, .. MetaLocationsScenarios.Names];

    /// <summary>Whether the script plays the game from its own start, with the meta app, rather than the shell on its own.</summary>
    public static bool RunsOnGameStart(string name) =>
        EndScreenScenarios.Names.Contains(name) || RewardScenarios.Names.Contains(name) || StoreScenarios.Names.Contains(name)
        || MetaLocationsScenarios.Names.Contains(name);

    public string Name { get; }

    /// <summary>The screen now shows what the script is for.</summary>
    public bool CaptureRequested => _started && _driver.Done;

    public void Poll(InputFrame frame)
    {
        if (!_started)
        {
            _driver.Start(RewardScenarios.Names.Contains(Name) ? RewardScenarios.Steps(Name, _driver)
                : StoreScenarios.Names.Contains(Name) ? StoreScenarios.Steps(Name, _driver)
                : MetaLocationsScenarios.Names.Contains(Name) ? MetaLocationsScenarios.Steps(Name, _driver)
                : RunsOnGameStart(Name) ? EndScreenScenarios.Steps(Name, _driver) : PlayScenarios.Steps(Name, _driver));
            _started = true;
        }
        _driver.Poll(frame);
    }
}
