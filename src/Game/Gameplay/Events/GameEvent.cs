using System.Numerics;
using Engine.Core;
using Color = System.Numerics.Vector4;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
using Game.Gameplay.Level;

namespace Game.Gameplay.Events;

/// <summary>
/// The in-level event hub. Each field is a multicast delegate: subscribe with <c>+=</c>, unsubscribe
/// with <c>-=</c> (removes the occurrence added last), raise with <c>?.Invoke</c>. A raise calls the
/// handlers it read at its start, in the order they were added, before it returns; an exception stops
/// the rest and reaches the raiser. Sprites are content keys. Main thread only.
/// </summary>
public static class GameEvent
{
    /// <summary>A finger touched (false) or left (true) the joystick.</summary>
    public static Action<bool>? PointerUp;
    public static Action<GameButton, int>? GameButtonPress;
    public static Action<GameState>? GameStateChange;
    public static Action<Transform, bool>? BadgeVisible;
    /// <summary>Load the level of this 0-based index.</summary>
    public static Action<int>? LevelLoad;
    public static Action? LevelUnload;
    public static Action? LevelReload;
    /// <summary>The level of this 1-based number is in play.</summary>
    public static Action<int>? LevelStarted;
    public static Action<LevelPack, LevelCompletionConfig?>? LevelCompletionConditionsUpdated;
    public static Action<int>? LevelSettingsUpdateRequest;
    public static Action<LevelPack?, int>? LevelSettingsUpdate;
    public static Action<LevelPack?, int>? LevelSettingsUpdated;
    /// <summary>A load of this 0-based index finished (a reload does not raise it).</summary>
    public static Action<int>? LevelLoaded;
    public static Action? ReloadStarted;
    public static Action? ReloadFinished;
    public static Action? PlayerLoad;
    public static Action? PlayerUnload;
    public static Action<bool>? PlayerKinematic;
    public static Action<Vector3, Quaternion>? MovePlayerToPosition;
    public static Action? ResetPlayerProgress;
    public static Action? StopPlayer;
    public static Action<int>? PlayerLevelAchieved;
    public static Action? PlayerLevelIncreased;
    /// <summary>levelGap is the player level minus the collectable's first edible level.</summary>
    public static Action<(string? id, int experience, int levelGap, Color color)>? CollectionStarted;
    public static Action<(string? id, int experience)>? Collected;
    public static Action? Win;
    public static Action<string?>? Lose;
    public static Action<string?>? KeepPlaying;
    public static Action? HideLevelControls;
    public static Action? RequestPrevLevel;
    public static Action? RequestNextLevel;
    public static Action? RequestReset;
    public static Action<int>? TimerSetTime;
    public static Action<int>? TimerAddTime;
    public static Action<int>? TimerSetTimeAndPlay;
    public static Action<int>? TimerAddTimeAndPlay;
    public static Action? TimerStart;
    public static Action? TimerStop;
    public static Action<bool>? TimerPause;
    /// <summary>The in-level booster settings changed; true when they were loaded rather than changed by the player.</summary>
    public static Action<bool>? BoosterUpdated;
    public static Action? NextTutorialStep;
    public static Action<string?>? RewardedVideoShown;
    /// <summary>Read by the attempts value when it is created; see <c>Saves.LevelAttempts</c>.</summary>
    public static Action? LevelAttempt;
    /// <summary>Read by the free-use mark values when they are created.</summary>
    public static Action? LevelAttemptUpgradeChange;
    public static Action<FxType>? PlayFx;
    public static Action<BoosterButtonType>? PlayUiFx;
    public static Action<bool>? Trail;
    public static Action<Transform, Collectable?, string?>? CreateBadge;
    public static Action<LevelConfig?>? CreateBadges;
    public static Action<Transform>? DestroyBadge;
    public static Action? DestroyAllBadges;
    public static Action? DebugPlayerLevelUp;
    public static Action? DebugPlayerLevelDown;
}
