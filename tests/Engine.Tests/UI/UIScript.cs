/*
 * Turns the gestures of UI tests into calls on ScriptedInput. The calls only script input; the
 * runtime has to be stepped for the UI to react, as UIWorld.Tap does after each Down and Up.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.UI;

/// <summary>Finger and keyboard steps for UI tests, over the engine's scripted input.</summary>
internal sealed class UIScript(ScriptedInput input)
{
    public Vector2 ScreenSize
    {
        get => new(input.ScreenWidth, input.ScreenHeight);
        // Fractions are cut off, so 1080.9 becomes 1080.
        set { input.ScreenWidth = (int)value.X; input.ScreenHeight = (int)value.Y; }
    }

    public void Down(Vector2 at, int id = 0) => input.TouchDown(at, id);
    /// <summary>
    /// The whole distance is covered in one drag step.
    /// </summary>
    public void Move(Vector2 to, int id = 0) => input.DragTo(to, 1, id);
    public void Up(int id = 0) => input.TouchUp(id);
    public void Tap(Vector2 at, int id = 0) => input.Tap(at, id);
    public void CancelAll() => input.CancelTouches();
    public void Type(string text) => input.Type(text);
    public void Backspace() => input.TapKey(Key.Backspace);
    public void Submit() => input.TapKey(Key.Enter);
    public void Escape() => input.TapKey(Key.Escape);
    public void QuickTaps(Key key, int times) => input.QueueKeyPresses(key, times);
    public void Repeat(Key key, int times) => input.RepeatKey(key, times);
    /// <summary>
    /// The mouse is moved first so that the scroll happens at the given point.
    /// </summary>
    public void Wheel(Vector2 at, float notches) => input.MoveMouse(at).Scroll(new Vector2(0, notches));
}
