using Engine.Core;

namespace Platform.Diagnostics;

/// <summary>Beats the main loop's pulse at every stage of every frame, naming the stage and the frame.</summary>
public sealed class MainLoopHeartbeatSystem : IEngineSystem
{
    public void OnStage(FrameStage stage, TimeState time) => MainLoopHeartbeat.Beat(stage.ToString(), time.FrameCount);
}
