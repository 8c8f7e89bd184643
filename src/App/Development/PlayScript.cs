using System.Numerics;
using Engine.Input;
using Game.Gameplay.Scenes;

namespace App.Development;

/// <summary>
/// The input scripts of development builds: one of the <see cref="ScenarioRegistry"/>'s scenarios
/// replaces the window's input and plays the game like a tester would, and says when the screen shows
/// what the script is for (<see cref="CaptureRequested"/>), so the app can save it then.
/// </summary>
internal sealed class PlayScript : IInputSource
{
    private readonly ScenarioDriver _driver;
    private readonly ScenarioRegistry.Scenario _scenario;
    private bool _started;

    public PlayScript(string name, Func<Vector2> screenSize, Func<GameplayScene?> scene)
    {
        _scenario = ScenarioRegistry.Find(name) ?? throw new ArgumentException($"No input script '{name}'.", nameof(name));
        _driver = new ScenarioDriver(new ScriptedInput(), screenSize, scene);
    }

    /// <summary>The advert network the scripts watch.</summary>
    public Platform.Ads.IAdNetwork? AdNetwork
    {
        get => _driver.AdNetwork;
        set => _driver.AdNetwork = value;
    }

    public static IReadOnlyList<string> Names => ScenarioRegistry.Names;

    /// <summary>Whether the script plays the game from its own start, with the meta app, rather than the shell on its own.</summary>
    public static bool RunsOnGameStart(string name) => ScenarioRegistry.Find(name)?.RunsOnGameStart == true;

    public string Name => _scenario.Name;

    /// <summary>The screen now shows what the script is for.</summary>
    public bool CaptureRequested => _started && _driver.Done;

    public void Poll(InputFrame frame)
    {
        if (!_started)
        {
            _driver.Start(_scenario.Steps(_driver));
            _started = true;
        }
        _driver.Poll(frame);
    }
}
