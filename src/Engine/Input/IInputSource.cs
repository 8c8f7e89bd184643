namespace Engine.Input;

/// <summary>Fills one frame of raw input: what is held, where pointers are, what was typed.</summary>
public interface IInputSource
{
    /// <summary>Called once per frame with a cleared <paramref name="frame"/>.</summary>
    void Poll(InputFrame frame);
}
