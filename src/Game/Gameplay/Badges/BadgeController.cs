/*
 * Keeps the list of live target badges, fed by GameEvent requests from creation to destruction. A
 * level config replaces the whole set, while single requests add or remove one badge. Each badge
 * is copied from the template, given its camera, controller and icon, then bound to its target;
 * from there it updates itself and calls back here when the target is gone. A new badge stays
 * hidden until ShowBadgesForPlayerLevel passes it a high enough level.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Gameplay.Collectables;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Level;

namespace Game.Gameplay.Badges;

/// <summary>Creates and removes the target badges on request and passes the player's level to them.</summary>
public sealed class BadgeController : Behaviour, ITargetBadges
{
    public Camera? cam;
    public CanvasGroup? canvasGroup;
    public BadgeEntry? badgeEntry;
    public Transform? badgeRoot;

    private readonly List<BadgeEntity> _badges = [];

    public IReadOnlyList<BadgeEntity> badges => _badges;

    protected override void OnCreate()
    {
        GameEvent.CreateBadge += OnCreateBadge;
        GameEvent.CreateBadges += OnCreateBadges;
        GameEvent.DestroyBadge += OnDestroyBadge;
        GameEvent.DestroyAllBadges += OnDestroyAllBadges;
    }

    protected override void OnDestroy()
    {
        GameEvent.CreateBadge -= OnCreateBadge;
        GameEvent.CreateBadges -= OnCreateBadges;
        GameEvent.DestroyBadge -= OnDestroyBadge;
        GameEvent.DestroyAllBadges -= OnDestroyAllBadges;
    }

    public void OnCreateBadges(LevelConfig? config)
    {
        if (config is null) return;
        OnDestroyAllBadges();
        foreach (var t in config.targets)
        {
            if (t is null) continue;
            // The badge may follow a separate transform, but its colour, level and eaten state
            // still come from t.target.
            var tr = t.useOtherTransform ? t.targetTransform : t.target?.Transform;
            if (tr is not null) OnCreateBadge(tr, t.target, config.levelTargetIcon);
        }
    }

    public void OnCreateBadge(Transform? target, Collectable? collectable, string? icon)
    {
        if (target is null || badgeEntry?.Badge is not { } template) return;
        // The first badge for a target stays; a repeated request is dropped, even if it brings
        // another icon.
        foreach (var b in _badges)
            if (b.Target == target) return;
        var badge = SceneObject.Instantiate(template, badgeRoot ?? Transform);
        _badges.Add(badge);
        badge.SetSettings(cam, this, icon);
        badge.SetTarget(target, collectable);
        badge.ShowBadge();
    }

    public void OnDestroyBadge(Transform? target)
    {
        if (target is null) return;
        var i = _badges.FindIndex(b => b.Target == target);
        if (i < 0) return;
        var badge = _badges[i];
        _badges.RemoveAt(i);
        badge.DestroyBadge();
    }

    public void OnDestroyAllBadges()
    {
        // Empties the list before destroying from a copy, so the list holds no badge that is
        // already being destroyed.
        var copy = _badges.ToArray();
        _badges.Clear();
        foreach (var b in copy) b.DestroyBadge();
    }

    /// <summary>
    /// Called by a badge from its own update once its target is null or dead.
    /// </summary>
    public void DestroyBadgeOnMissingTarget(BadgeEntity entityToDestroy)
    {
        _badges.Remove(entityToDestroy);
        entityToDestroy.DestroyBadge();
    }

    public void ShowBadgesForPlayerLevel(int level)
    {
        foreach (var b in _badges) b.SetVisibilityForPlayerLevel(level);
    }

    public void ShowBadges()
    {
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
    }

    /// <summary>
    /// Only the group's alpha changes: the badges stay in the list and keep their own opacity.
    /// </summary>
    public void HideBadges()
    {
        if (canvasGroup is not null) canvasGroup.Alpha = 0f;
    }

    public void OnGameStateChange(GameState state)
    {
        if (state == GameState.InProgress) ShowBadges();
        else HideBadges();
    }
}
