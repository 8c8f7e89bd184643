namespace Game.Gameplay.Player;

/// <summary>The creature's animation parameters by name: triggers and bools.</summary>
public interface ICreatureAnimator
{
    void SetTrigger(string name);
    void ResetTrigger(string name);
    void SetBool(string name, bool value);
}
