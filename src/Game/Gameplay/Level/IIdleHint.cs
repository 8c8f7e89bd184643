namespace Game.Gameplay.Level;

/// <summary>The tutorial's idle hint, which a pause blocks.</summary>
public interface IIdleHint
{
    void BlockIdlePanel(bool block);
}
