using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.GameScreen;

/// <summary>
/// The screen over a running level: restart and pause, and the level's context handed to every
/// <see cref="IUIOnGameScreenWithContext"/> under it each time the screen is shown and hidden.
/// Sits on the screen's content, so it is enabled and disabled with the screen.
/// </summary>
public sealed class UIGameScreen : Behaviour, IDataConsumer
{
    internal UIButtonDelayedClick? _buttonRestart;
    internal UIButtonDelayedClick? _buttonPause;

    public void SetUp(UIButtonDelayedClick pause, UIButtonDelayedClick restart)
    {
        _buttonPause = pause;
        _buttonRestart = restart;
    }

    private object? _cachedUIContext;
    private IUIOnGameScreenWithContext[]? _gameScreenControllers;

    /// <summary>The context the screen was last opened with; cleared when it closes, so an opening without data hands none.</summary>
    public object? UIContext => _cachedUIContext;

    public void SetData(object dataProvider) => _cachedUIContext = dataProvider;

    protected override void OnEnable()
    {
        if (_buttonRestart is not null) _buttonRestart.onClick += OnClickedRestart;
        if (_buttonPause is not null) _buttonPause.onClick += OnClickedPause;
        // Collected once, at the first showing rather than at creation: the level's HUD joins the screen after it is made.
        _gameScreenControllers ??= [.. GetComponentsInChildren<IUIOnGameScreenWithContext>(includeInactive: true)];
        foreach (var controller in _gameScreenControllers) controller.OnEnableGameScreen(_cachedUIContext);
    }

    protected override void OnDisable()
    {
        if (_buttonRestart is not null) _buttonRestart.onClick -= OnClickedRestart;
        if (_buttonPause is not null) _buttonPause.onClick -= OnClickedPause;
        if (_gameScreenControllers is not null)
            foreach (var controller in _gameScreenControllers) controller.OnDisableGameScreen();
        _cachedUIContext = null;
    }

    public void OnClickedRestart()
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().AsyncGameTryRestart().Forget();
        UIWidgetVibration.Play(this, VibrationPlaceId.ClickedRestart);
    }

    public void OnClickedPause()
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().GamePause();
        UIWidgetVibration.Play(this, VibrationPlaceId.ClickedPause);
    }
}
