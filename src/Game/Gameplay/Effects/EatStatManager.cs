/*
 * Turns each Collected event into a floating number. OnCollected scales the experience by a cached
 * booster bonus, and Spawn shows the result on a pooled item, or on a new copy when the pool is
 * empty. Items come back through ReturnToPool when their tween completes. The bonus is worked out
 * at creation and again on each BoosterUpdated. BlockPopups stops new numbers only; those already
 * rising finish normally.
 */
using Engine.Core;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;

namespace Game.Gameplay.Effects;

/// <summary>Floating experience numbers for each meal, with the experience booster's bonus; pooled, never destroyed.</summary>
public sealed class EatStatManager : Behaviour, IExperiencePopups
{
    public EatStatItem? statItem;
    public Transform? root;
    public List<EatStatItem> statItems = [];

    private float _boosterExpBonus;

    /// <summary>Set at the top player level: no more numbers.</summary>
    public bool BlockPopups { get; set; }

    public float BoosterExpBonus => _boosterExpBonus;

    void IExperiencePopups.BlockPopups(bool block) => BlockPopups = block;

    protected override void OnCreate()
    {
        GameEvent.Collected += OnCollected;
        GameEvent.BoosterUpdated += OnBoosterUpdated;
        UpdateBoosterBonus();
    }

    protected override void OnDestroy()
    {
        GameEvent.Collected -= OnCollected;
        GameEvent.BoosterUpdated -= OnBoosterUpdated;
    }

    public void OnCollected((string? id, int experience) item)
    {
        if (!BlockPopups) Spawn((1f + _boosterExpBonus) * item.experience);
    }

    public void OnBoosterUpdated(bool noFx) => UpdateBoosterBonus();

    public void ReturnToPool(EatStatItem item) => statItems.Add(item);

    private void UpdateBoosterBonus()
    {
        // Cleared first, so missing settings or a disabled booster leave no bonus behind.
        _boosterExpBonus = 0f;
        if (BoosterStateSource.Current is not var (settings, config) || settings is null) return;
        // Level 2 with 25 per upgrade gives 2 * 25 / 100 = 0.5, so a meal worth 10 shows "+15".
        if (config is { enableExperienceBooster: true, experienceBoosterConfig: { } exp })
            _boosterExpBonus = settings.ExpBoostLevel * exp.expPerUpgrade / 100f;
    }

    private void Spawn(float value)
    {
        EatStatItem? item = null;
        if (statItems.Count > 0)
        {
            item = statItems[^1];
            statItems.RemoveAt(statItems.Count - 1);
        }
        else if (statItem is not null)
        {
            item = SceneObject.Instantiate(statItem, root ?? Transform);
            item.SetManager(this);
        }
        item?.Show(value);
    }
}
