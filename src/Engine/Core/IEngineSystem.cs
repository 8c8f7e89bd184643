namespace Engine.Core;

/// <summary>A part of the engine (physics, input, tweens, rendering) that the frame loop drives.</summary>
public interface IEngineSystem
{
    void OnStage(FrameStage stage, TimeState time);
}
