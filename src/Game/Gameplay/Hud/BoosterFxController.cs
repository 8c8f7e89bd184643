/*
 * Plays a booster's HUD effect when PlayUiFx, PlayerLevelIncreased or one of the PlayFx shortcuts
 * asks for it. PlayFx takes the first config entry of that type, puts its next sprite on
 * exampleUnit and fires the animator trigger, so a single unit is reused for every play. PlayFxOld
 * instead spawns a timed copy per matching entry. Both paths advance the counter inside the entry,
 * so they share one sprite cycle.
 */
using Engine.Animation;
using Engine.Core;
using Game.Gameplay.Events;

namespace Game.Gameplay.Hud;

/// <summary>Plays the HUD effect of a bought booster, and the size effect on every level-up of the creature.</summary>
public sealed class BoosterFxController : Behaviour
{
    public static readonly int Play = Animator.StringToHash("Play");

    public float unitLifeTime = 1f;
    public BoosterFxUnit? exampleUnit;
    public Transform? spawnRoot;
    public Animator? anim;
    public List<BoosterSprites> config = [];

    protected override void OnCreate()
    {
        // The pop clip animates only alpha and scale, so the unit must already be active for the
        // effect to show.
        exampleUnit?.SceneObject.SetActive(true);
        GameEvent.PlayUiFx += PlayFx;
        GameEvent.PlayerLevelIncreased += OnPlayerLevelIncreased;
    }

    protected override void OnDestroy()
    {
        GameEvent.PlayUiFx -= PlayFx;
        GameEvent.PlayerLevelIncreased -= OnPlayerLevelIncreased;
    }

    public void PlayFx(BoosterButtonType type)
    {
        var entry = config.Find(c => c is not null && c.type == type);
        // A type with no entry in config plays nothing.
        if (entry is null) return;
        exampleUnit?.SetSprite(entry.GetNextSprite());
        // FxPop lets its any-state transition re-enter itself, so a second booster restarts a
        // running pop.
        anim?.SetTrigger(Play);
    }

    private void OnPlayerLevelIncreased() => PlayFx(BoosterButtonType.GenericSizeUp);

    public void PlayFxSize() => PlayFx(BoosterButtonType.GenericSizeUp);
    public void PlayFxTime() => PlayFx(BoosterButtonType.GenericTimeBoost);
    public void PlayFxExp() => PlayFx(BoosterButtonType.GenericExpBoost);
    public void PlayFxSizeSingle() => PlayFx(BoosterButtonType.SingleUseSizeUp);
    public void PlayFxSpeed() => PlayFx(BoosterButtonType.SingleUseSpeedUp);

    /// <summary>A copy of the example unit per matching entry, each with its next sprite, gone after <see cref="unitLifeTime"/>.</summary>
    public void PlayFxOld(BoosterButtonType type)
    {
        if (exampleUnit is null) return;
        foreach (var entry in config)
        {
            if (entry is null || entry.type != type) continue;
            var unit = SceneObject.Instantiate(exampleUnit, spawnRoot ?? Transform);
            unit.SetSprite(entry.GetNextSprite());
            unit.StartUnit();
            unit.DestroyAfter(unitLifeTime);
        }
    }
}
