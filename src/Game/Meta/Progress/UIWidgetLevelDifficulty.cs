/*
 * Switches badge objects on and off to match a level's difficulty. Callers can pass a difficulty
 * to UpdateView, or let SetCurrentLevel read it from the progress service. If SetUp asked for it,
 * enabling the widget shows the current level and follows level changes until it is disabled, so
 * SetUp has to run before the widget is enabled for that flag to count.
 */
using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.Progress;

/// <summary>Shows the badge objects of one difficulty: none for a regular level, else only that difficulty's.</summary>
public sealed class UIWidgetLevelDifficulty : Behaviour
{
    internal bool _isSetCurrentLevelWhenEnabled;
    internal List<SceneObject> _goListDifficultyHard = [];
    internal List<SceneObject> _goListDifficultyVeryHard = [];
    internal List<SceneObject> _goListDifficultySuperHard = [];

    /// <summary>What shows for each raised difficulty, and whether enabling shows the current level's.</summary>
    public void SetUp(List<SceneObject> hard, List<SceneObject> veryHard, List<SceneObject> superHard, bool isSetCurrentLevelWhenEnabled = false)
    {
        _goListDifficultyHard = hard;
        _goListDifficultyVeryHard = veryHard;
        _goListDifficultySuperHard = superHard;
        _isSetCurrentLevelWhenEnabled = isSetCurrentLevelWhenEnabled;
    }

    private ProgressLevelService? _cachedProgressLevelService;
    /// <summary>
    /// True only between a subscription and its removal, so OnDisable removes just what OnEnable
    /// added, even if the SetUp flag changes in between.
    /// </summary>
    private bool _isSubscribed;

    protected override void OnEnable()
    {
        if (ServiceLocator.IsRegistered<ProgressLevelService>()) _cachedProgressLevelService = ServiceLocator.Resolve<ProgressLevelService>();
        // The service is cached even when the widget does not follow the level. If it is not
        // registered yet, nothing is retried until the next enable.
        if (!_isSetCurrentLevelWhenEnabled || _cachedProgressLevelService is null) return;
        SetCurrentLevel();
        _cachedProgressLevelService.EventLevelNumberUpdated += OnLevelNumberUpdated;
        _isSubscribed = true;
    }

    protected override void OnDisable()
    {
        if (!_isSubscribed || _cachedProgressLevelService is null) return;
        _cachedProgressLevelService.EventLevelNumberUpdated -= OnLevelNumberUpdated;
        _isSubscribed = false;
    }

    public void SetCurrentLevel()
    {
        // Resolved here as well, because a caller may ask for the current level before the widget
        // was ever enabled.
        _cachedProgressLevelService ??= ServiceLocator.Resolve<ProgressLevelService>();
        var service = _cachedProgressLevelService;
        UpdateView(service.ProgressLevelConfig.GetLevelDifficultyType(service.LevelNumber));
    }

    /// <summary>
    /// Each list is set on every call, so the old badge goes as the new one appears: VeryHard turns
    /// the Hard and SuperHard lists off and its own on. Regular matches no list, so all three go
    /// off.
    /// </summary>
    public void UpdateView(LevelDifficultyType type)
    {
        SetActive(_goListDifficultyHard, type == LevelDifficultyType.Hard);
        SetActive(_goListDifficultyVeryHard, type == LevelDifficultyType.VeryHard);
        SetActive(_goListDifficultySuperHard, type == LevelDifficultyType.SuperHard);
    }

    /// <summary>
    /// Leaves the subscription alone: while the widget follows the level, the next change shows
    /// badges again.
    /// </summary>
    public void HideView()
    {
        SetActive(_goListDifficultyHard, false);
        SetActive(_goListDifficultyVeryHard, false);
        SetActive(_goListDifficultySuperHard, false);
    }

    private void OnLevelNumberUpdated(int levelNumber) => SetCurrentLevel();

    /// <summary>
    /// Skips null entries and objects already destroyed, since the lists can outlive the objects
    /// they hold.
    /// </summary>
    private static void SetActive(List<SceneObject> objects, bool active)
    {
        foreach (var obj in objects)
            if (obj is { IsAlive: true }) obj.SetActive(active);
    }
}
