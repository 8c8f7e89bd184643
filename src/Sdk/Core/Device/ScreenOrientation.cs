namespace VantorixSDK.Core.Device;

/// <summary>The screen orientations the SDK tells apart, numbered as the engines number them.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}
