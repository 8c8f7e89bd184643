namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>Where the banner sits; the numbers are the mediation's own position numbers.</summary>
public enum BannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    CenterLeft = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}
