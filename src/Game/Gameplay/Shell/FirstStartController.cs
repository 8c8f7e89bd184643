/*
 * Refreshes its canvas groups once at start and again on each LevelSettingsUpdate event,
 * subscribing in OnCreate and unsubscribing in OnDestroy so the static event does not keep calling
 * a destroyed object.
 */
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Level;

namespace Game.Gameplay.Shell;

/// <summary>Makes chosen groups of the interface invisible and touch-through while level 1 is loaded.</summary>
public sealed class FirstStartController : Behaviour
{
    public bool firstStart;
    public List<CanvasGroup?> canvasGroups = [];

    protected override void OnCreate() => GameEvent.LevelSettingsUpdate += OnLevelSettingsUpdate;

    protected override void OnStart() => UpdateState();

    protected override void OnDestroy() => GameEvent.LevelSettingsUpdate -= OnLevelSettingsUpdate;

    /// <summary>
    /// The arguments are ignored; UpdateState reads the level number from LevelManager.Instance.
    /// </summary>
    public void OnLevelSettingsUpdate(LevelPack? currentLevelPack, int loadedLevelNumber) => UpdateState();

    public void UpdateState()
    {
        // With no level manager the groups keep their present look.
        if (LevelManager.Instance is not { } lm) return;
        firstStart = lm.CurrentLevelNumber == 1;
        ApplyFirstStartSettings();
    }

    public void ApplyFirstStartSettings()
    {
        foreach (var group in canvasGroups)
        {
            if (group is not { IsAlive: true }) continue;
            group.Alpha = firstStart ? 0f : 1f;
            group.BlocksRaycasts = !firstStart;
        }
    }
}
