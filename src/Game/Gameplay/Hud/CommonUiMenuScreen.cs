/*
 * Fills the menu's level title, record bar and timer for the level held by ProgressLevelService.
 * UpdateCommonUi is the refresh path, reached on enable, on a level number change and on a booster
 * update, and it ends in SetCurrentLevel. The booster subscription lasts from create to destroy,
 * while the level one lasts only while enabled.
 */
using System.Collections;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Events;
using VazezeZezureduv.Progress;
using GameSaves = Game.Gameplay.Saves.Saves;

namespace Game.Gameplay.Hud;

/// <summary>The menu before play: the current level number, its best result and its time with the time booster.</summary>
public sealed class CommonUiMenuScreen : CommonUi
{
    public Label? title;
    private ProgressLevelService? _cachedProgressLevelService;
    private int _boosterBonus;

    public int BoosterBonus => _boosterBonus;

    protected override void OnCreate() => GameEvent.BoosterUpdated += OnBoosterUpdated;

    protected override void OnDestroy() => GameEvent.BoosterUpdated -= OnBoosterUpdated;

    protected override void OnEnable()
    {
        // Without a registered service nothing is subscribed or drawn, and the next enable tries
        // again.
        if (!ServiceLocator.IsRegistered<ProgressLevelService>()) return;
        _cachedProgressLevelService = ServiceLocator.Resolve<ProgressLevelService>();
        _cachedProgressLevelService.EventLevelNumberUpdated += OnLevelNumberChanged;
        UpdateCommonUi();
    }

    protected override void OnDisable()
    {
        if (_cachedProgressLevelService is not null) _cachedProgressLevelService.EventLevelNumberUpdated -= OnLevelNumberChanged;
    }

    private void OnBoosterUpdated(bool noFx) => UpdateCommonUi();

    public void UpdateCommonUi()
    {
        // A booster update can arrive before any enable has cached the service.
        if (_cachedProgressLevelService is null) return;
        SetCurrentLevel(_cachedProgressLevelService.LevelNumber);
    }

    public void SetCurrentLevel(int value)
    {
        if (title is not null) title.Text = Common.GameTexts.Format("Level {0}", value);
        SetRecordFill(GameSaves.LevelCrownProgress.GetValue(value));
        if (MenuLevelInfo.Timer(value) is { } timer)
        {
            // Must run before the sum below, which reads the field it refreshes; a 120 s level
            // with a bonus of 30 shows 150 s.
            UpdateBoosterBonus();
            SetTimerTime(timer.Time + _boosterBonus);
            timerObj?.SetActive(true);
        }
        else
        {
            timerObj?.SetActive(false);
        }
    }

    public void UpdateBoosterBonus() => _boosterBonus = MenuLevelInfo.BoosterBonus();

    private void OnLevelNumberChanged(int value)
    {
        UpdateCommonUi();
        StartRoutine(RequestSettingsNextFrame(value));
    }

    private static IEnumerator RequestSettingsNextFrame(int value)
    {
        // Waiting a frame lets the other handlers of the level change finish before new settings
        // are requested.
        yield return Wait.NextFrame;
        GameEvent.LevelSettingsUpdateRequest?.Invoke(value);
    }
}
