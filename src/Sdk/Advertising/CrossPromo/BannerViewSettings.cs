using System.Numerics;
using Engine.UI;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>Where and how large the banner sits: the anchor is also its pivot; offsets are canvas units.</summary>
public readonly record struct BannerViewSettings(Vector2 Size, Vector2 Anchor, TextAnchor ChildAlignment, int OffsetTop, int OffsetBottom, int OffsetLeft, int OffsetRight)
{
    /// <summary>
    /// The layout for <paramref name="settings"/> on a screen of <paramref name="screen"/> pixels with
    /// the safe area <paramref name="safe"/> (pixels, from the lower left), in canvas units of
    /// <paramref name="canvasScale"/> pixels; <paramref name="mainImageHeight"/> is the main picture's height, if any.
    /// </summary>
    public static BannerViewSettings For(CrossPromoAdBannerSettings settings, Vector2 canvasSize, Vector2 screen, Rect safe, float canvasScale, float? mainImageHeight)
    {
        var size = settings.SizeType switch
        {
            BannerSizeType.BannerType_320x50 => new Vector2(320, 50),
            BannerSizeType.BannerType_300x250 => new Vector2(300, 250),
            BannerSizeType.BannerType_728x90 => new Vector2(728, 90),
            BannerSizeType.BannerType_160x600 => new Vector2(160, 600),
            BannerSizeType.BannerType_FullWidth => new Vector2(canvasSize.X, 150),
            BannerSizeType.BannerType_Custom => settings.CustomBannerSize,
            _ => Vector2.Zero,
        };
        var scale = canvasScale > 0 ? canvasScale : 1f;
        int Units(float pixels) => (int)(pixels / scale);
        var left = Units(safe.X);
        var bottom = Units(safe.Y);
        var right = Units(screen.X - safe.Width - safe.X);
        var top = Units(screen.Y - safe.Height - safe.Y);
        if (settings.Position is BannerPosition.Bottom or BannerPosition.BottomLeft or BannerPosition.BottomRight && mainImageHeight is { } h)
            bottom = Math.Min(bottom, (int)((h - size.Y) / 2));
        return settings.Position switch
        {
            BannerPosition.Top => new(size, new Vector2(0.5f, 1), TextAnchor.MiddleCenter, top, 0, 0, 0),
            BannerPosition.Bottom => new(size, new Vector2(0.5f, 0), TextAnchor.MiddleCenter, 0, bottom, 0, 0),
            BannerPosition.TopLeft => new(size, new Vector2(0, 1), TextAnchor.MiddleLeft, top, 0, left, 0),
            BannerPosition.TopRight => new(size, new Vector2(1, 1), TextAnchor.MiddleRight, top, 0, 0, right),
            BannerPosition.BottomLeft => new(size, new Vector2(0, 0), TextAnchor.MiddleLeft, 0, bottom, left, 0),
            BannerPosition.BottomRight => new(size, new Vector2(1, 0), TextAnchor.MiddleRight, 0, bottom, 0, right),
            _ => new(size, Vector2.Zero, TextAnchor.MiddleCenter, 0, 0, 0, 0),
        };
    }
}
