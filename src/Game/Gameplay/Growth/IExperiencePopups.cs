namespace Game.Gameplay.Growth;

/// <summary>The experience popups over eaten objects; blocked at the top level.</summary>
public interface IExperiencePopups
{
    void BlockPopups(bool block);
}
