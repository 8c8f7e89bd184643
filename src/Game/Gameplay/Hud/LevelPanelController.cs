/*
 * Shows the levels around the current one and, for timed levels, the time the player will get.
 * Enabling it finds the progress service, listens for level changes and fills the strip; booster
 * updates fill it again. The level subscription lasts while the panel is enabled, the booster one
 * from creation to destruction. SetUp has to come before the first enable for that fill to reach
 * the items.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Timer;
using VazezeZezureduv.Progress;

namespace Game.Gameplay.Hud;

/// <summary>The menu's strip of neighbouring level numbers (the item at index 2 is the current level) with its time preview.</summary>
public sealed class LevelPanelController : Behaviour
{
    /// <summary>
    /// MenuHud.BuildStrip also uses a plain 2 for its sizes, offsets and colours, so change them
    /// together.
    /// </summary>
    public const int CurrentItemIndex = 2;

    internal LevelItem?[] _levels = [];
    public SceneObject? timerObj;
    public Label? timerText;
    public Label? title;
    public ArtConfig? art;
    /// <summary>
    /// Kept so that OnDisable unsubscribes from the same instance; while it is null FillLevels does
    /// nothing.
    /// </summary>
    private ProgressLevelService? _cachedProgressLevelService;
    private int _boosterBonus;

    /// <summary>The strip's items, left to right.</summary>
    public void SetUp(LevelItem?[] levels) => _levels = levels;

    protected override void OnCreate() => GameEvent.BoosterUpdated += OnBoosterUpdated;

    protected override void OnDestroy() => GameEvent.BoosterUpdated -= OnBoosterUpdated;

    protected override void OnEnable()
    {
        if (!ServiceLocator.IsRegistered<ProgressLevelService>()) return;
        _cachedProgressLevelService = ServiceLocator.Resolve<ProgressLevelService>();
        _cachedProgressLevelService.EventLevelNumberUpdated += OnLevelNumberChanged;
        FillLevels();
    }

    protected override void OnDisable()
    {
        if (_cachedProgressLevelService is not null) _cachedProgressLevelService.EventLevelNumberUpdated -= OnLevelNumberChanged;
    }

    private void OnBoosterUpdated(bool noFx) => FillLevels();

    public void FillLevels()
    {
        if (_cachedProgressLevelService is null) return;
        var n = _cachedProgressLevelService.LevelNumber;
        if (title is not null) title.Text = Common.GameTexts.Format("Level {0}", n);
        for (var i = 0; i < _levels.Length; i++)
        {
            // Level 7 gives 5 to 9. Level 1 gives -1 to 3, and the items hide the first two.
            // Sprites are indexed from 0, hence number - 1.
            var number = n + i - CurrentItemIndex;
            _levels[i]?.UpdateView(number, i == CurrentItemIndex, art?.MainScreen?.GetSpriteForLevelIndex(number - 1));
        }
        if (MenuLevelInfo.Timer(n) is { } timer)
        {
            // Must run before the text is built, or the preview shows the old bonus. A base of 60
            // with a bonus of 15 is formatted as 75.
            UpdateBoosterBonus();
            if (timerText is not null) timerText.Text = CountdownText.Format(timer.Time + _boosterBonus);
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
        // The strip reads the number from the service, not from value, and is refreshed before
        // others are asked to update.
        FillLevels();
        GameEvent.LevelSettingsUpdateRequest?.Invoke(value);
    }
}
