namespace Game.Gameplay.Level;

/// <summary>A HUD view that shows how many targets are left; the icon is a sprite key.</summary>
public interface ITargetCounterView
{
    void SetTargetCounterVisible(bool visible);
    void SetTargetIcon(string? icon);
    void SetTargetCount(int count);
}
