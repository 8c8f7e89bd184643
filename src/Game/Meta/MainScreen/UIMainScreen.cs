/*
 * Shows consecutive level numbers starting from the current one and starts that level on Play.
 * SetUp has to supply the widgets and button before the component is enabled, because OnEnable
 * subscribes to the button and fills the strip. While enabled, the progress service's event
 * redraws the strip; OnDisable drops both subscriptions.
 */
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.MainScreen;

/// <summary>The hub between levels: the strip of the next level numbers with their difficulty, and Play.</summary>
public sealed class UIMainScreen : Behaviour
{
    public UIButtonDelayedClick? _buttonPlay;
    internal UIWidgetProgressLevel[] _widgetLevels = [];

    public void SetUp(UIWidgetProgressLevel[] levels, UIButtonDelayedClick play)
    {
        _widgetLevels = levels;
        _buttonPlay = play;
    }

    /// <summary>
    /// Looked up afresh on each enable and kept, so OnDisable unsubscribes from the same instance.
    /// </summary>
    private ProgressLevelService? _cachedProgressLevelService;

    protected override void OnEnable()
    {
        _cachedProgressLevelService = ServiceLocator.IsRegistered<ProgressLevelService>() ? ServiceLocator.Resolve<ProgressLevelService>() : null;
        if (_cachedProgressLevelService is not null) _cachedProgressLevelService.EventLevelNumberUpdated += OnLevelNumberUpdated;
        if (_buttonPlay is not null) _buttonPlay.onClick += OnClickedPlay;
        UpdateView();
    }

    protected override void OnDisable()
    {
        if (_cachedProgressLevelService is not null) _cachedProgressLevelService.EventLevelNumberUpdated -= OnLevelNumberUpdated;
        if (_buttonPlay is not null) _buttonPlay.onClick -= OnClickedPlay;
    }

    public void UpdateView()
    {
        if (_cachedProgressLevelService is not { } progress) return;
        var current = progress.LevelNumber;
        for (var i = 0; i < _widgetLevels.Length; i++)
        {
            // At level 7, three widgets show 7, 8 and 9, with just the first marked as current.
            var level = current + i;
            _widgetLevels[i].UpdateView(level, i == 0, progress.ProgressLevelConfig.GetLevelDifficultyType(level));
        }
        Log.Info($"Main screen: levels {string.Join(", ", Enumerable.Range(current, _widgetLevels.Length))}.", this);
    }

    public void OnClickedPlay()
    {
        UIWidgetVibration.Play(this, VibrationPlaceId.ClickedPlayLevel);
        // Without a registered EconomicsApp the press still vibrates but starts nothing.
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().StartCurrentLevel(isIgnoreLivesCheck: false);
    }

    /// <summary>
    /// The argument is ignored because UpdateView reads LevelNumber from the service.
    /// </summary>
    private void OnLevelNumberUpdated(int levelNumber) => UpdateView();
}
