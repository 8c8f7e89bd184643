/*
 * Holds the creature's level state and passes changes on to the scene, the HUD and the event hub.
 * A Collected event adds experience in CalculateTotalProgress, redraws through UpdateGraphics and
 * records the crown in TryRegisterTotalProgress; boosters, resets and debug steps change the same
 * fields through their own handlers. The effective level is the base level plus the size booster's
 * bonus, and experience limits are looked up by that sum. Size, camera and speed follow in a
 * coroutine that waits a frame first.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Player;

namespace Game.Gameplay.Growth;

/// <summary>
/// Turns eaten experience into player levels and shows each level: a bigger creature, its speed, a
/// camera that pulls back and widens, a larger outline sphere. Keeps the crown progress of the level.
/// </summary>
public sealed class PlayerLevelManager : Behaviour, IPlayerProgress
{
    public const float GROWTH_TIME = 0.35f;
    public const string PlayerScaleName = "PlayerScale";

    public static readonly int PlayerScale = Shader.PropertyToId(PlayerScaleName);

    public FollowCamera? virtualCamera;
    public Camera? outlineCamera;
    public Transform? playerRoot;
    public PlayerMovement? playerMovement;
    public Transform? playerAim;
    public ITargetBadges? badgeController;
    public SceneObject? playerInfoRoot;
    public Label? playerLevelText;
    public Image? playerLevelProgressFill;
    public IGrowthHud? ui;
    public IExperiencePopups? eatStatManager;

    private int _currentBaseLevel = 1;
    private int _boosterSizeBonusLevel;
    private float _boosterExpBonus;
    private float _currentLevelProgress;
    /// <summary>
    /// Number of entries in the size table. It is 0 until a config has been read, and
    /// UpdateGraphics then takes its top-level branch.
    /// </summary>
    private int _maxLevel;
    private int _levelExpLimit;
    private float _subProgress;
    /// <summary>
    /// Effective level plus the fraction done: level 3 with 40 of 100 experience is 3.4.
    /// </summary>
    private float _totalProgress;
    private float _newSpeed;
    private float _defaultCameraAngle = 40f;
    private bool _angleTaken;

    public int CurrentLevel => _currentBaseLevel + _boosterSizeBonusLevel;

    public int BaseLevel => _currentBaseLevel;

    public float TotalProgress => _totalProgress;

    public float CurrentLevelProgress => _currentLevelProgress;

    public float SubProgress => _subProgress;

    private static PlayerSizeConfig? SizeConfig => DependencyManager.Instance?.GetPlayerSizeConfig();

    public static void SetScale(float scale) => Shader.SetGlobalFloat(PlayerScale, scale);

    protected override void OnCreate()
    {
        TakeDefaultCameraAngle();
        GameEvent.Collected += OnItemCollected;
        GameEvent.ResetPlayerProgress += ResetPlayerProgress;
        GameEvent.BoosterUpdated += OnBoosterUpdated;
        GameEvent.DebugPlayerLevelUp += TryLevelUp;
        GameEvent.DebugPlayerLevelDown += TryLevelDown;
        UpdateBoosterBonus();
        ApplyHeroScale(noFx: true);
    }

    protected override void OnStart()
    {
        TakeDefaultCameraAngle();
        ResetPlayerProgress();
    }

    protected override void OnDestroy()
    {
        GameEvent.Collected -= OnItemCollected;
        GameEvent.ResetPlayerProgress -= ResetPlayerProgress;
        GameEvent.BoosterUpdated -= OnBoosterUpdated;
        GameEvent.DebugPlayerLevelUp -= TryLevelUp;
        GameEvent.DebugPlayerLevelDown -= TryLevelDown;
        // A running growth tween would otherwise go on writing to the cameras and set the speed
        // after this component is gone.
        Tweens.Kill(this);
    }

    // A rig built in code gets its aim after creation; the angle is then taken at start.
    private void TakeDefaultCameraAngle()
    {
        if (_angleTaken || playerAim is null) return;
        // The remainder keeps its sign in C#, so -30 stays -30 and becomes 330 on the next line,
        // while 400 becomes 40.
        var x = Quat.ToEuler(playerAim.Rotation).X % 360f;
        _defaultCameraAngle = x < 0f ? x + 360f : x;
        _angleTaken = true;
    }

    // ---- boosters ------------------------------------------------------------------------

    public void UpdateBoosterBonus()
    {
        _boosterSizeBonusLevel = 0;
        _boosterExpBonus = 0f;
        if (BoosterStateSource.Current is not var (settings, config) || settings is null) return;
        _boosterSizeBonusLevel = settings.SizeBoostLevel;
        // Same formula as in EatStatManager, so that the popup shows the experience credited here;
        // change both together.
        if (config is { enableExperienceBooster: true, experienceBoosterConfig: { } exp })
            _boosterExpBonus = settings.ExpBoostLevel * exp.expPerUpgrade / 100f;
    }

    private void OnBoosterUpdated(bool noFx)
    {
        var before = CurrentLevel;
        UpdateBoosterBonus();
        // A size upgrade bought in play changes what may be eaten: collectables and obstacles must hear it.
        if (CurrentLevel != before)
        {
            GameEvent.PlayerLevelAchieved?.Invoke(CurrentLevel);
            UpdateGraphics();
        }
        ApplyHeroScale(noFx);
    }

    // ---- experience ----------------------------------------------------------------------

    private void OnItemCollected((string? id, int experience) item)
    {
        // Must come first: the redraw and the crown both read the progress computed here.
        CalculateTotalProgress(item.experience);
        UpdateGraphics();
        TryRegisterTotalProgress();
    }

    public void CalculateTotalProgress(float experience)
    {
        if (SizeConfig is not { SizeSettings.Count: > 0 } config) return;
        _maxLevel = config.SizeSettings.Count;
        var level = CurrentLevel;
        var limit = config.ExperiencePerLevel(level);
        _levelExpLimit = limit;
        if (level < _maxLevel)
        {
            _currentLevelProgress += (1f + _boosterExpBonus) * experience;
            // One meal can pass several levels. With limits 10 and 20, progress 8 and a meal of 25
            // make 33: minus 10 leaves 23 at the next level, minus 20 leaves 3 at the one after. A
            // limit of 0 is passed at once, and the top-level check below ends the loop.
            while (_currentLevelProgress >= limit)
            {
                _currentLevelProgress -= config.ExperiencePerLevel(level);
                _currentBaseLevel += 1;
                level = CurrentLevel;
                // Raised once for each level gained, in rising order. Handlers run before the loop
                // goes on, so TotalProgress and SubProgress still hold their values from before
                // the meal.
                GameEvent.PlayerLevelAchieved?.Invoke(level);
                GameEvent.PlayerLevelIncreased?.Invoke();
                if (level < _maxLevel) _levelExpLimit = config.ExperiencePerLevel(level);
                ApplyHeroScale(noFx: false);
                // At the top level the leftover experience stays and limit keeps the last passed
                // level's value, so the fraction below can exceed 1; GetNormalizedProgress clamps
                // it.
                if (level >= _maxLevel) break;
                limit = _levelExpLimit;
            }
        }
        _subProgress = Fraction(_currentLevelProgress, limit);
        _totalProgress = _subProgress + level;
    }

    // A growth table entry of 0 experience would make the fraction infinite or NaN; it counts as none done.
    private static float Fraction(float progress, int limit) => limit > 0 ? progress / limit : 0f;

    // ---- display -------------------------------------------------------------------------

    private void UpdateGraphics()
    {
        if (playerLevelText is not null) playerLevelText.Text = Common.GameTexts.Format("Lvl. {0}", CurrentLevel);
        // Both branches set the same things, so a reset or a debug step down from the top level
        // brings back the info and the popups.
        if (CurrentLevel < _maxLevel)
        {
            playerInfoRoot?.SetActive(true);
            eatStatManager?.BlockPopups(false);
            if (playerLevelProgressFill is not null) playerLevelProgressFill.FillAmount = Fraction(_currentLevelProgress, _levelExpLimit);
            ui?.SetTotalProgress(GetNormalizedProgress());
        }
        else
        {
            playerInfoRoot?.SetActive(false);
            eatStatManager?.BlockPopups(true);
            if (playerLevelProgressFill is not null) playerLevelProgressFill.FillAmount = 1f;
            ui?.SetTotalProgress(1f);
        }
        badgeController?.ShowBadgesForPlayerLevel(CurrentLevel);
    }

    /// <summary>How far the creature is from level 1 towards the level of the first target (or the top level), 0 to 1.</summary>
    public float GetNormalizedProgress()
    {
        var target = LevelManager.FirstCollectableTargetLevel;
        var divisor = target > 0 ? target - 1 : _maxLevel - 1;
        // At level 1 the first target (or the only level) is reached already.
        if (divisor <= 0) return 1f;
        // Total progress starts at 1, hence the subtraction: a target level of 5 and a total of 3
        // give 2 / 4 = 0.5.
        var result = (_totalProgress - 1f) / divisor;
        // Math.Clamp lets NaN through, so it is caught before.
        return float.IsNaN(result) ? 0f : Math.Clamp(result, 0f, 1f);
    }

    private void TryRegisterTotalProgress()
    {
        var crown = Saves.Saves.LevelCrownProgress;
        var number = LevelManager.LastLoadedLevelNumber;
        var value = GetNormalizedProgress();
        // The stored crown only rises, and only in steps of about 0.01 or more: over a stored
        // 0.50, 0.505 is ignored and 0.52 is saved.
        if ((double)crown.GetValue(number) + 0.01 <= value) crown.SetValue(number, value);
        // Shows the stored best, which may be above the current progress.
        ui?.UpdateCrownProgress(crown.GetValue(number));
    }

    // ---- hero scale ----------------------------------------------------------------------

    public void ApplyHeroScale(bool noFx)
    {
        // An inactive component drops the request; nothing is queued for later.
        if (IsActiveAndEnabled) StartRoutine(CoApplyHeroScale(noFx));
    }

    private IEnumerator CoApplyHeroScale(bool noFx)
    {
        // The level is read after this wait, so several requests made in one frame all apply the
        // level that stands at its end.
        yield return null;
        // The clamp below needs at least two entries: with one, its minimum 1 would exceed its
        // maximum 0 and Math.Clamp would throw.
        if (playerRoot is null || SizeConfig is not { } config || config.SizeSettings.Count < 2) yield break;
        var level = CurrentLevel;
        var (position, fov, overrideAngle, angle) = config.GetCameraSettingsForLevel(level);
        // The level itself is the index, so entry 0 is not used here. With 10 entries, level 10
        // falls back to entry 9.
        var entry = config.SizeSettings[Math.Clamp(level, 1, config.SizeSettings.Count - 1)];
        var scale = entry.Scale;
        _newSpeed = entry.Speed;
        var targetOffset = config.DefaultCameraOffset * (scale * position);
        if (noFx)
        {
            playerRoot.LocalScale = new Vector3(scale);
            if (virtualCamera is not null)
            {
                virtualCamera.FollowOffset = targetOffset;
                virtualCamera.FieldOfView = fov;
            }
            if (outlineCamera is not null) outlineCamera.FieldOfView = fov;
            PlayerMovement.SetSpeed(_newSpeed);
        }
        else
        {
            // A local copy, because a later routine may change _newSpeed before this tween
            // completes.
            var speed = _newSpeed;
            // Starts from where the camera is now, so the move begins without a jump.
            var fromOffset = virtualCamera?.FollowOffset ?? targetOffset;
            var fromFov = virtualCamera?.FieldOfView ?? fov;
            var p = 0f;
            Tweens.To(() => p, v =>
                {
                    p = v;
                    var k = Math.Clamp(v, 0f, 1f);
                    var f = fromFov + (fov - fromFov) * k;
                    if (virtualCamera is not null)
                    {
                        virtualCamera.FollowOffset = Vector3.Lerp(fromOffset, targetOffset, k);
                        virtualCamera.FieldOfView = f;
                    }
                    if (outlineCamera is not null) outlineCamera.FieldOfView = f;
                }, 1f, GROWTH_TIME)
                .SetEase(Ease.Linear)
                .SetTarget(this)
                .OnComplete(() => PlayerMovement.SetSpeed(speed));
            playerRoot.TweenScale(new Vector3(scale), GROWTH_TIME).SetTarget(this);
        }
        if (playerAim is not null) playerAim.Rotation = Quat.Euler(overrideAngle ? angle : _defaultCameraAngle, 0f, 0f);
        SetScale(scale * 1.2f);
        playerMovement?.SetOutlineRadius(config.GetRadiusForLevel(level));
    }

    // ---- reset and debug steps -----------------------------------------------------------

    public void ResetPlayerProgress()
    {
        if (IsActiveAndEnabled) StartRoutine(CoResetPlayerProgress());
    }

    private IEnumerator CoResetPlayerProgress()
    {
        yield return null;
        Log.Info(">>> ResetCurrentLevel()");
        _currentBaseLevel = 1;
        // The size bonus survives a reset: with a bonus of 2 the creature starts again at level 3.
        GameEvent.PlayerLevelAchieved?.Invoke(1 + _boosterSizeBonusLevel);
        // Starts a routine with its own frame of waiting, so the size follows after the numbers
        // below are reset.
        ApplyHeroScale(noFx: true);
        _currentLevelProgress = 0f;
        var config = SizeConfig;
        _maxLevel = config?.SizeSettings.Count ?? 0;
        _levelExpLimit = config is { SizeSettings.Count: > 0 } ? config.ExperiencePerLevel(CurrentLevel) : 0;
        _subProgress = 0f;
        _totalProgress = CurrentLevel;
        UpdateGraphics();
        TryRegisterTotalProgress();
    }

    public void TryLevelUp()
    {
        // Read again because a debug step can come before any meal. Without a config it is 0 and
        // the step is refused.
        _maxLevel = SizeConfig?.SizeSettings.Count ?? 0;
        if (CurrentLevel >= _maxLevel) return;
        _currentBaseLevel += 1;
        GameEvent.PlayerLevelAchieved?.Invoke(CurrentLevel);
        GameEvent.PlayerLevelIncreased?.Invoke();
        ApplyHeroScale(noFx: false);
        // The fraction carries over to the new level: 3.4 becomes 4.4.
        _totalProgress = _subProgress + CurrentLevel;
        UpdateGraphics();
        TryRegisterTotalProgress();
    }

    public void TryLevelDown()
    {
        // Tests the base level, so the booster's bonus levels cannot be stepped away.
        if (_currentBaseLevel <= 1) return;
        _currentBaseLevel -= 1;
        // PlayerLevelIncreased is not raised on the way down, so the level-up burst stays quiet.
        GameEvent.PlayerLevelAchieved?.Invoke(CurrentLevel);
        _subProgress = 0f;
        ApplyHeroScale(noFx: false);
        _totalProgress = CurrentLevel;
        UpdateGraphics();
        // The lower progress does not reduce the stored crown; this only refreshes the HUD.
        TryRegisterTotalProgress();
    }
}
