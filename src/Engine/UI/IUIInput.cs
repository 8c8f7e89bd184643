using System.Numerics;

namespace Engine.UI;

/// <summary>
/// What the UI reads of the frame's input. Kept thin so the window's input model can feed it
/// through a small adapter; tests use <see cref="ManualUIInput"/>.
/// </summary>
public interface IUIInput
{
    /// <summary>Called once at the start of each frame, before anything is read.</summary>
    void BeginFrame();

    /// <summary>Window size in pixels.</summary>
    Vector2 ScreenSize { get; }

    int PointerCount { get; }
    UIPointer GetPointer(int index);

    /// <summary>Characters typed this frame.</summary>
    string TypedText { get; }

    bool BackspacePressed { get; }

    /// <summary>Enter or return pressed this frame.</summary>
    bool SubmitPressed { get; }
}
