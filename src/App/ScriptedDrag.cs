using System.Numerics;
using Engine.Input;

namespace App;

/// <summary>
/// The "drag" input script of development builds: a few frames after <paramref name="ready"/> holds, the mouse goes
/// down low in the middle of the screen and then circles slowly around that point without letting
/// go, so the joystick steers the creature round and round. It replaces the window's input.
/// </summary>
internal sealed class ScriptedDrag(Func<Vector2> screenSize, Func<bool> ready) : IInputSource
{
    public const string Name = "drag";

    /// <summary>Frames of one full turn of the finger.</summary>
    public const int FramesPerTurn = 720;

    // The controls come up with the level; a finger put down in the very frame they appear is missed.
    private const int SettleFrames = 10;

    private readonly ScriptedInput _input = new();
    private int _readyFrames;
    private int _frame = -1;
    private Vector2 _anchor;

    public void Poll(InputFrame frame)
    {
        var size = screenSize();
        _input.ScreenWidth = (int)size.X;
        _input.ScreenHeight = (int)size.Y;
        if (_frame < 0 && ready() && ++_readyFrames > SettleFrames)
        {
            // Screen positions count from the lower-left corner.
            _anchor = new Vector2(size.X * 0.5f, size.Y * 0.25f);
            _input.TouchDown(_anchor);
            _frame = 0;
        }
        else if (_frame >= 0)
        {
            _frame++;
            var angle = MathF.Tau * _frame / FramesPerTurn;
            // Start heading up the screen, then curve to the right.
            _input.DragTo(_anchor + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (size.Y * 0.1f));
        }
        _input.Poll(frame);
    }
}
