namespace Engine.Core;

/// <summary>Something suspended until a later frame. Polled once per frame, in the order it started waiting.</summary>
internal interface IFrameWaiter
{
    /// <summary>Resumes when ready; returns true when the waiter is finished and leaves the queue.</summary>
    bool Poll(TimeState time);
}
