namespace Game.Gameplay.Badges;

/// <summary>The badge template that is copied for each target, with its visibility settings.</summary>
[Serializable]
public sealed class BadgeEntry
{
    public BadgeEntity? Badge;
    public VisibilitySettings VisibilityConfig = new();
}
