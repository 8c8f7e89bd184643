/*
 * Turns level requests into a live level instance under this object and tells the rest of the
 * gameplay about it through GameEvent. Loads and reloads draw a rising request number and wait in
 * TakeTurnAsync, so only one of them builds a level at a time, and LoadingInProgress shows that
 * the turn is held. After a load from the config, two unawaited tasks preload the next level and
 * trim the queue of kept assets. Each collected item refreshes the target counters, and that same
 * refresh performs the win check. A level already placed in the scene can be used instead, and is
 * then neither reloaded nor unloaded.
 */
using Engine.Content;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
using Game.Gameplay.Events;

namespace Game.Gameplay.Level;

/// <summary>
/// Loads, reloads and unloads the level the gameplay plays, one request at a time, keeps a few level
/// assets loaded, preloads the next level and releases old ones, and raises <see cref="GameEvent.Win"/>
/// when the last target is eaten. Requests arrive through <see cref="GameEvent"/>.
/// </summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>
    /// Both a level count and a queue length: nothing is released while the config has three levels
    /// or fewer, or while three assets or fewer are tracked.
    /// </summary>
    private const int QueueLimit = 3;
    private const double PreloadDelaySeconds = 1;
    private const double ReleaseDelaySeconds = 3;

    /// <summary>Raised after each load with the level's name.</summary>
    public static Action<string>? CurrentLevelNameUpdated;

    /// <summary>A load or reload holds the turn.</summary>
    public static bool LoadingInProgress { get; private set; }

    /// <summary>1-based number of the last load that took its turn (0 after a failed one).</summary>
    public static int LastLoadedLevelNumber { get; private set; }

    /// <summary>Lowest first edible level among the targets of the loaded variant; −1 when it has none.</summary>
    public static int FirstCollectableTargetLevel { get; private set; } = -1;

    public static LevelManager? Instance { get; private set; }

    /// <summary>
    /// Null after an unload or a failed load, and not set by loading the scene's own level; the
    /// methods that need a pack return early then.
    /// </summary>
    public LevelPack? CurrentLevelPack;
    public LevelDescriptor? CurrentLevel;
    public bool UseLevelInScene;
    public LevelsConfig? levelsConfig;
    public List<ITargetCounterView?> commonUi = [];
    /// <summary>Where level assets come from; set in the scene.</summary>
    public ContentLoader? contentLoader;

    private LevelDescriptor? _levelInScene;
    /// <summary>
    /// The last number handed out to a load or reload, whereas the next field holds the number that
    /// last took the turn. Comparing the two kinds tells a waiting request whether it was
    /// overtaken.
    /// </summary>
    private int _lastRegisteredLoadNumber;
    private int _loadNumberInProgress;
    private readonly List<AssetReference<LevelTemplate>> _trackingQueue = [];
    /// <summary>
    /// Goes back to 0 on unload, while LastLoadedLevelNumber keeps its value; GameManager still
    /// loads again then because CurrentLevel is null.
    /// </summary>
    private int _loadedLevelNumber;

    public LevelsConfig? LevelsConfig => levelsConfig;
    public int? LevelCount => levelsConfig?.LevelCount;
    public string LevelName => GetCurrentLevelName();
    public int CurrentLevelNumber => _loadedLevelNumber;

    /// <summary>Loaded level assets, oldest first.</summary>
    public IReadOnlyList<AssetReference<LevelTemplate>> TrackedReferences => _trackingQueue;

    protected override void OnCreate()
    {
        Instance = this;
        // The statics describe this scene's level manager; a new scene starts clean.
        LoadingInProgress = false;
        LastLoadedLevelNumber = 0;
        FirstCollectableTargetLevel = -1;

        // With the flag set, the scene's level is remembered and played. Otherwise levels found in
        // the scene are switched off, so they don't show beside the loaded one.
        if (UseLevelInScene)
            _levelInScene = SceneObject.FindFirstOfType<LevelDescriptor>();
        else
            foreach (var d in SceneObject.FindAllOfType<LevelDescriptor>())
                d.SceneObject.SetActive(false);

        // GameEvent is static and outlives this object, so each subscription here needs its match
        // in OnDestroy.
        GameEvent.LevelLoad += OnLoadLevel;
        GameEvent.LevelUnload += OnUnloadLevel;
        GameEvent.LevelReload += OnReloadLevel;
        GameEvent.LevelSettingsUpdateRequest += LevelSettingsUpdateRequest;
        GameEvent.Collected += OnCollectionComplete;
    }

    protected override void OnDestroy()
    {
        GameEvent.LevelLoad -= OnLoadLevel;
        GameEvent.LevelUnload -= OnUnloadLevel;
        GameEvent.LevelReload -= OnReloadLevel;
        GameEvent.LevelSettingsUpdateRequest -= LevelSettingsUpdateRequest;
        GameEvent.Collected -= OnCollectionComplete;
    }

    public string GetCurrentLevelName() =>
        CurrentLevel is { IsAlive: true } level ? level.Name.Replace("(Clone)", "", StringComparison.Ordinal) : "";

    /// <summary>
    /// The index is clamped by GetStartPoint, which throws if the level has no variants. A variant
    /// without a start point leaves the player where it is.
    /// </summary>
    public void SetPlayerPositionInLevelStartPoint(int index)
    {
        if (CurrentLevel is null) return;
        if (CurrentLevel.GetStartPoint(index) is { } p)
            GameEvent.MovePlayerToPosition?.Invoke(p.Position, p.Rotation);
    }

    public void UpdateCompletionConditions()
    {
        if (CurrentLevelPack is null) return;
        GameEvent.LevelCompletionConditionsUpdated?.Invoke(CurrentLevelPack, CurrentLevelPack.completionCondition);
        UpdateCompletionConditionsGraphic();
    }

    public void UpdateCompletionConditionsGraphic()
    {
        // Asked once, before the loop, because the query can raise Win; the number of views must
        // not affect how often the check runs.
        var s = GetProgressState();
        foreach (var ui in commonUi)
        {
            if (ui is null) continue;
            // No level, pack or variant means there is nothing to count, so the counter is hidden
            // instead of showing 0.
            if (s is null)
            {
                ui.SetTargetCounterVisible(false);
                continue;
            }
            ui.SetTargetCounterVisible(true);
            ui.SetTargetIcon(s.icon);
            ui.SetTargetCount(s.counter);
        }
    }

    /// <summary>The win check: counts the targets left and raises <see cref="GameEvent.Win"/> when none is while the level is in play.</summary>
    public LevelProgressState? GetProgressState()
    {
        if (CurrentLevel is null || CurrentLevelPack is null) return null;
        var v = CurrentLevel.GetLevelConfig(CurrentLevelPack.startPointIndex);
        if (v is null) return null;
        // Empty target entries are not counted. With three targets set and two collected, left is
        // 1.
        var left = v.targets.Count(t => t?.target is { } c && c.State != CollectableState.Collected);
        // A variant with an empty target list never wins by this check. GameManager.OnWin clears
        // GameInProgress, so later refreshes of the same finished level don't raise Win again.
        if (GameManager.GameInProgress && left == 0 && v.targets.Count > 0)
            GameEvent.Win?.Invoke();
        return new LevelProgressState(v.levelTargetIcon, left);
    }

    public void LevelSettingsUpdated()
    {
        if (CurrentLevelPack is not null) GameEvent.LevelSettingsUpdate?.Invoke(CurrentLevelPack, _loadedLevelNumber);
    }

    public void LevelSettingsUpdateRequest(int newLevelNumber)
    {
        // Sends the current pack with the caller's number, not with the number of the loaded
        // level.
        if (CurrentLevelPack is not null) GameEvent.LevelSettingsUpdate?.Invoke(CurrentLevelPack, newLevelNumber);
    }

    /// <summary>A level brings no light of its own into play: the scene's lighting is used.</summary>
    public void TryToDisableLevelLight()
    {
        if (CurrentLevel is null || !CurrentLevel.IsAlive) return;
        // Switches off the whole object that carries the light, not just the light component.
        foreach (var light in CurrentLevel.GetComponentsInChildren<Engine.Rendering.Light>())
            light.SceneObject.SetActive(false);
    }

    public void TrackReference(AssetReference<LevelTemplate> reference)
    {
        // A reference already in the queue keeps its place, so the order follows when assets were
        // first tracked, not when they were last used.
        if (!_trackingQueue.Contains(reference)) _trackingQueue.Add(reference);
    }

    private void OnCollectionComplete((string? id, int experience) _) => UpdateCompletionConditionsGraphic();

    // ---- load ----------------------------------------------------------------------------

    private void OnLoadLevel(int levelIndex) => LoadAsync(levelIndex).Forget();

    private async Task LoadAsync(int levelIndex)
    {
        Log.Info($">>> OnLoadLevel {levelIndex}");
        if (levelIndex < 0)
        {
            Log.Error($">>> Level manager: level index {levelIndex} refused; indexes start at 0");
            return;
        }
        // Drawn before waiting, so numbers follow the order of the requests. Loads and reloads
        // share the counter and can overtake each other.
        var number = ++_lastRegisteredLoadNumber;
        if (!await TakeTurnAsync(number)) return;

        try
        {
            // Set only once the turn is held, so a request that was overtaken leaves the numbers
            // alone. Index 4 becomes level number 5.
            _loadedLevelNumber = LastLoadedLevelNumber = levelIndex + 1;

            if (UseLevelInScene && _levelInScene is not null)
            {
                CurrentLevel = _levelInScene;
                GameEvent.HideLevelControls?.Invoke();
                // Raised here because LevelSettingsUpdated below does nothing without a pack;
                // listeners still get the level number.
                GameEvent.LevelSettingsUpdate?.Invoke(null, _loadedLevelNumber);
            }
            else
            {
                if (levelsConfig is null)
                {
                    Log.Error("Level manager: empty level group");
                    return;
                }
                // The old level and pack are cleared before the wait for the asset, so queries
                // made meanwhile find no level rather than a destroyed one.
                if (CurrentLevel is not null)
                {
                    SceneObject.Destroy(CurrentLevel.SceneObject);
                    CurrentLevel = null;
                    CurrentLevelPack = null;
                }
                CurrentLevelPack = levelsConfig.GetLevelPack(levelIndex);
                var r = CurrentLevelPack.level;
                CurrentLevel = await InstantiateAsync(r);
                // Throws into the catch below when the index is too high; the new instance is
                // already in CurrentLevel by then, so it is destroyed there.
                CheckStartPointIndex(levelsConfig, CurrentLevelPack, CurrentLevel);
                // Neither task is awaited, so their delays don't hold the turn. Passing r keeps
                // the level now in play from being released.
                TryUnloadOldTrackedReferenceWithException(r).Forget();
                TryPreload(levelsConfig.GetLevelRef(levelIndex + 1)).Forget();
            }

            var v = CurrentLevel.GetLevelConfig(CurrentLevelPack?.startPointIndex ?? 0);
            FirstCollectableTargetLevel = v?.GetMinCollectableTargetLevel() ?? -1;
            CurrentLevelNameUpdated?.Invoke(GetCurrentLevelName());
            SetPlayerPositionInLevelStartPoint(CurrentLevelPack?.startPointIndex ?? 0);
            UpdateCompletionConditions();
            LevelSettingsUpdated();
            // The listeners from here on run while LoadingInProgress is still true; it drops only
            // in the finally block.
            GameEvent.LevelLoaded?.Invoke(levelIndex);
            GameEvent.CreateBadges?.Invoke(v);
            TryToDisableLevelLight();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Leave no half-loaded level behind: no level, no pack, and a later start loads afresh.
            Log.Failure($">>> Level manager: loading level {levelIndex + 1}", e, this);
            // The scene's own level was not created by this load, so it is let go but not
            // destroyed.
            if (CurrentLevel is not null && !ReferenceEquals(CurrentLevel, _levelInScene)) SceneObject.Destroy(CurrentLevel.SceneObject);
            CurrentLevel = null;
            CurrentLevelPack = null;
            // Level starts below 1 are refused, so 0 matches no valid number and GameManager's
            // next start loads again.
            _loadedLevelNumber = LastLoadedLevelNumber = 0;
            FirstCollectableTargetLevel = -1;
            // A null pack makes DependencyManager drop the failed level's settings and fall back
            // to its defaults.
            GameEvent.LevelSettingsUpdate?.Invoke(null, 0);
        }
        finally
        {
            // Also reached by the early return for a missing config and by cancellation, which the
            // catch lets through; otherwise later requests would wait forever.
            LoadingInProgress = false;
        }
    }

    // ---- reload --------------------------------------------------------------------------

    private void OnReloadLevel() => ReloadAsync().Forget();

    private async Task ReloadAsync()
    {
        // Needs a pack with a set level reference, so after an unload or a failed load a reload
        // request does nothing.
        if (_levelInScene is not null || CurrentLevelPack is not { } pack || !pack.level.IsSet) return;
        var r = pack.level;
        var number = ++_lastRegisteredLoadNumber;
        if (!await TakeTurnAsync(number)) return;

        var finished = false;
        LevelConfig? v = null;
        try
        {
            GameEvent.ReloadStarted?.Invoke();
            if (CurrentLevel is not null)
            {
                SceneObject.Destroy(CurrentLevel.SceneObject);
                CurrentLevel = null;
            }
            CurrentLevel = await InstantiateAsync(r);
            v = CurrentLevel.GetLevelConfig(pack.startPointIndex);
            SetPlayerPositionInLevelStartPoint(pack.startPointIndex);
            UpdateCompletionConditions();
            LevelSettingsUpdated();
            TryToDisableLevelLight();
            // Holds the turn for one more frame, so a waiting request can't replace the new level
            // in the frame it was created.
            await GameTask.NextFrame(DestroyCancellationToken);
            finished = true;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The pack and numbers stay, so the reload can be asked again.
            Log.Failure($">>> Level manager: reloading level {_loadedLevelNumber}", e, this);
            if (CurrentLevel is not null) SceneObject.Destroy(CurrentLevel.SceneObject);
            CurrentLevel = null;
        }
        finally
        {
            LoadingInProgress = false;
        }
        // A failed reload raises ReloadStarted but not ReloadFinished. On success the two events
        // below come after the turn is given back, unlike in LoadAsync.
        if (!finished) return;
        GameEvent.ReloadFinished?.Invoke();
        GameEvent.CreateBadges?.Invoke(v);
    }

    // ---- unload --------------------------------------------------------------------------

    private void OnUnloadLevel()
    {
        // Takes no turn. While a load waits for its asset CurrentLevel is null, so an unload
        // request then does nothing.
        if (_levelInScene is not null || CurrentLevel is null) return;
        CurrentLevelPack = null;
        _loadedLevelNumber = 0;
        // Only the instance goes. The asset stays loaded and tracked, so playing the level again
        // can reuse it.
        SceneObject.Destroy(CurrentLevel.SceneObject);
        CurrentLevel = null;
        GameEvent.LevelSettingsUpdate?.Invoke(null, 0);
    }

    // ---- assets --------------------------------------------------------------------------

    private async Task<bool> TakeTurnAsync(int number)
    {
        while (LoadingInProgress)
        {
            // A newer request has the turn, so this one is out of date and gives up. If 1 is
            // loading while 2 and 3 wait, and 3 gets in first, 2 sees 3 > 2 and returns false; if
            // 2 gets in first, 3 goes on waiting.
            if (_loadNumberInProgress > number) return false;
            await GameTask.NextFrame(DestroyCancellationToken);
        }
        // There is no await between leaving the loop and setting the flag, so two waiting requests
        // can't both take the turn. The caller that gets true must clear the flag in a finally
        // block.
        LoadingInProgress = true;
        _loadNumberInProgress = number;
        return true;
    }

    private ContentLoader Loader => contentLoader ?? throw new InvalidOperationException("The level manager has no content loader.");

    // Uses the loaded asset when there is one (a preload may still be running); else loads and tracks it.
    private async Task<LevelDescriptor> InstantiateAsync(AssetReference<LevelTemplate> r)
    {
        var loader = Loader;
        if (!loader.IsDone(r.Key)) await GameTask.WaitUntil(() => loader.IsDone(r.Key), DestroyCancellationToken);
        if (!loader.TryGetAsset<LevelTemplate>(r.Key, out var template))
        {
            template = await loader.LoadAsync(r);
            // Stops here if the manager was destroyed during the load, before anything is tracked
            // or instantiated.
            DestroyCancellationToken.ThrowIfCancellationRequested();
            TrackReference(r);
        }
        var instance = SceneObject.Instantiate(template.Root, Transform);
        return instance.GetComponent<LevelDescriptor>()
               ?? throw new ContentException($"Level '{r.Key}' has no LevelDescriptor at its root.", r.Key);
    }

    // The index is clamped where it is used; a content file that asks past the level's variants is an error all the same.
    private static void CheckStartPointIndex(LevelsConfig levels, LevelPack pack, LevelDescriptor level)
    {
        var count = level.levelConfigs.Count;
        // With two variants, index 1 passes and index 2 throws. A level with no variants fails
        // even for index 0.
        if (pack.startPointIndex < count) return;
        var entry = levels.levels.IndexOf(pack);
        throw new ContentException(
            $"{ContentStore.FolderName}/{GameplayConfigLoader.DefaultKey}.json: levelsConfig.levels[{entry}].startPointIndex: " +
            $"{pack.startPointIndex} is past the start points of {ContentStore.FolderName}/{pack.level.Key}.json, which has {count} (counted from 0).",
            GameplayConfigLoader.DefaultKey + ".json", $"levelsConfig.levels[{entry}].startPointIndex");
    }

    /// <summary>Loads the asset one second later unless it is loaded by then; not awaited by its caller.</summary>
    public async Task TryPreload(AssetReference<LevelTemplate> reference)
    {
        // An unset reference means there is nothing to preload.
        if (!reference.IsSet) return;
        var loader = Loader;
        await GameTask.Delay(PreloadDelaySeconds, unscaled: true, DestroyCancellationToken);
        // Checked after the delay, since a real load of the same level may have started meanwhile;
        // waiting for it avoids loading the asset twice.
        if (!loader.IsDone(reference.Key)) await GameTask.WaitUntil(() => loader.IsDone(reference.Key), DestroyCancellationToken);
        if (loader.TryGetAsset<LevelTemplate>(reference.Key, out _)) return;
        await loader.LoadAsync(reference);
        DestroyCancellationToken.ThrowIfCancellationRequested();
        TrackReference(reference);
    }

    /// <summary>Three seconds later, releases the oldest tracked asset when more than three are kept and it is not <paramref name="keep"/>.</summary>
    public async Task TryUnloadOldTrackedReferenceWithException(AssetReference<LevelTemplate> keep)
    {
        if (levelsConfig is null || levelsConfig.LevelCount <= QueueLimit) return;
        var loader = Loader;
        await GameTask.Delay(ReleaseDelaySeconds, unscaled: true, DestroyCancellationToken);
        // Read after the delay, because the queue may have changed by then. With four tracked, one
        // is released and three stay; if the oldest is the level to keep, nothing is released this
        // time.
        if (_trackingQueue.Count <= QueueLimit || _trackingQueue[0] == keep) return;
        var oldest = _trackingQueue[0];
        // Taken out before the wait below, so an overlapping run sees the next oldest entry and
        // doesn't release this one a second time.
        _trackingQueue.RemoveAt(0);
        if (!loader.IsDone(oldest.Key)) await GameTask.WaitUntil(() => loader.IsDone(oldest.Key), DestroyCancellationToken);
        loader.Release(oldest);
    }
}
