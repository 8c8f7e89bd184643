using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace VantorixSDK.Core.Device;

/// <summary>
/// Watches the window at the end of every frame. A desktop window has no engine orientation of its
/// own: it follows the window's shape. A window of zero size (minimised) is not a change of shape and
/// is ignored, so no listener ever sees a size of 0 or an infinite aspect.
/// </summary>
public sealed class ScreenOrientationService : Behaviour, IScreenOrientationService
{
    private int _screenWidth;
    private int _screenHeight;
    private ScreenOrientation _currentOrientation;
    private ScreenOrientation _currentEngineOrientation;

    public event Action<ScreenOrientation>? OnOrientationChanged;

    public event Action<ScreenOrientation>? OnEngineOrientationChanged;

    public event Action<Vector2>? OnScreenSizeChanged;

    public event Action<float>? AspectChanged;

    public Vector2 ScreenSize { get; private set; }

    public ScreenOrientation CurrentOrientation
    {
        get => _currentOrientation;
        set
        {
            if (_currentOrientation == value) return;
            _currentOrientation = value;
            OnOrientationChanged?.Invoke(value);
        }
    }

    public ScreenOrientation CurrentEngineOrientation
    {
        get => _currentEngineOrientation;
        set
        {
            if (_currentEngineOrientation == value) return;
            _currentEngineOrientation = value;
            OnEngineOrientationChanged?.Invoke(value);
        }
    }

    public float AspectRatio => _screenHeight == 0 ? 1f : (float)_screenWidth / _screenHeight;

    /// <summary>Where the size is read; the engine's screen unless a test sets one.</summary>
    public Func<(int Width, int Height)> ScreenSource { get; set; } = () => (Screen.Width, Screen.Height);

    public static ScreenOrientation OrientationOf(int width, int height) =>
        width >= height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    protected override void OnCreate()
    {
        var (width, height) = ScreenSource();
        _screenWidth = width;
        _screenHeight = height;
        ScreenSize = new Vector2(width, height);
        _currentOrientation = OrientationOf(width, height);
        _currentEngineOrientation = _currentOrientation;
        StartRoutine(CheckEveryFrame());
    }

    private IEnumerator CheckEveryFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            Check();
        }
    }

    /// <summary>One end-of-frame check.</summary>
    public void Check()
    {
        var (width, height) = ScreenSource();
        if (width <= 0 || height <= 0) return;
        var orientation = OrientationOf(width, height);
        CurrentEngineOrientation = orientation;
        if (width == _screenWidth && height == _screenHeight) return;
        _screenWidth = width;
        _screenHeight = height;
        ScreenSize = new Vector2(width, height);
        CurrentOrientation = orientation;
        OnScreenSizeChanged?.Invoke(ScreenSize);
        AspectChanged?.Invoke((float)width / height);
    }
}
