namespace Game.Gameplay.Growth;

/// <summary>The off-screen target badges, shown for the targets a player level may eat.</summary>
public interface ITargetBadges
{
    void ShowBadgesForPlayerLevel(int level);
}
