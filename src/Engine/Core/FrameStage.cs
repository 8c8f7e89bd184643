namespace Engine.Core;

/// <summary>The points in a frame at which engine systems are called, in frame order.</summary>
public enum FrameStage
{
    /// <summary>Start of the frame: input is read here.</summary>
    Input,
    /// <summary>Once per fixed step, after every behaviour's fixed update: physics simulates and reports contacts here.</summary>
    FixedStep,
    /// <summary>After the fixed steps and the starts of new behaviours, before their updates: pointer events reach the interface here.</summary>
    BeforeUpdate,
    /// <summary>After every behaviour's update.</summary>
    Update,
    /// <summary>After every behaviour's late update.</summary>
    LateUpdate,
    /// <summary>Tweens advance here.</summary>
    Tweens,
    /// <summary>After deferred destroys and end-of-frame waits.</summary>
    EndOfFrame,
    /// <summary>Renderers draw the finished frame.</summary>
    Draw,
}
