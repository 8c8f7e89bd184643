namespace Game.Gameplay.Growth;

/// <summary>The HUD's progress bars that growth feeds: the level's total progress and its crown.</summary>
public interface IGrowthHud
{
    void SetTotalProgress(float progress);
    void UpdateCrownProgress(float progress);
}
