using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Reads input at the start of every frame and makes its state the one <see cref="Input"/> answers from.
/// Register it with <see cref="Runtime.AddSystem"/>.
/// </summary>
public sealed class InputSystem : IEngineSystem, IDisposable
{
    public InputSystem(IInputSource? source = null) : this(new InputState(source)) { }

    public InputSystem(InputState state)
    {
        State = state;
        Input.State = state;
    }

    public InputState State { get; }

    public void OnStage(FrameStage stage, TimeState time)
    {
        if (stage != FrameStage.Input) return;
        Input.State = State;
        State.BeginFrame();
    }

    public void Dispose()
    {
        if (ReferenceEquals(Input.State, State)) Input.State = new InputState();
    }
}
