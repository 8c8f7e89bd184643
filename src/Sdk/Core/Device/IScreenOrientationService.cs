using System.Numerics;

namespace VantorixSDK.Core.Device;

/// <summary>The screen's orientation and size, checked at the end of every frame.</summary>
public interface IScreenOrientationService
{
    event Action<ScreenOrientation>? OnOrientationChanged;

    event Action<ScreenOrientation>? OnEngineOrientationChanged;

    event Action<Vector2>? OnScreenSizeChanged;

    event Action<float>? AspectChanged;

    ScreenOrientation CurrentOrientation { get; }

    ScreenOrientation CurrentEngineOrientation { get; }

    Vector2 ScreenSize { get; }

    float AspectRatio { get; }
}
