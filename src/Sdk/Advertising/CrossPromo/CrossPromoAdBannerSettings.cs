/*
 * Holds the banner settings read from JSON, with defaults for keys that are absent.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>Size, place and refresh time of the promotion banner.</summary>
public sealed class CrossPromoAdBannerSettings
{
    /// <summary>
    /// Json.NET uses these private field names as the JSON keys, so renaming a field breaks
    /// existing configurations.
    /// </summary>
    [JsonProperty] private BannerSizeType _sizeType = BannerSizeType.BannerType_FullWidth;
    [JsonProperty] private BannerPosition _position = BannerPosition.Bottom;
    [JsonProperty] private float[] _customBannerSize = [1080f, 150f];
    [JsonProperty] private bool _useNotchArea = false;
    [JsonProperty] private bool _useHomeButtonArea = false;
    [JsonProperty] private float refreshTime = 60f;

    public BannerSizeType SizeType { get => _sizeType; set => _sizeType = value; }
    public BannerPosition Position { get => _position; set => _position = value; }

    /// <summary>
    /// Stored as a plain array: [1080, 150] reads as 1080 by 150, further entries are ignored, and
    /// a missing array or one with fewer than two entries gives zero.
    /// </summary>
    public Vector2 CustomBannerSize
    {
        get => _customBannerSize is [var x, var y, ..] ? new Vector2(x, y) : Vector2.Zero;
        set => _customBannerSize = [value.X, value.Y];
    }

    public bool UseNotchArea => _useNotchArea;
    public bool UseHomeButtonArea => _useHomeButtonArea;
    public float RefreshTime { get => refreshTime; set => refreshTime = value; }
}
