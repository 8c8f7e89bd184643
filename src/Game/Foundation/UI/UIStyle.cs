using System.Numerics;

namespace Modules.UI;

/// <summary>The colours and sizes every panel shares, so placeholder and built panels look alike.</summary>
public static class UIStyle
{
    public static readonly Vector4 ScreenBackground = Rgb(0x2B, 0x3A, 0x67);
    public static readonly Vector4 HeaderBar = Rgb(0x1E, 0x29, 0x4D);
    public static readonly Vector4 Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Vector4 Card = Rgb(0xF7, 0xF4, 0xEC);
    public static readonly Vector4 CardHeader = Rgb(0xFF, 0xB7, 0x3B);
    public static readonly Vector4 Accent = Rgb(0x3D, 0xB8, 0x6B);
    public static readonly Vector4 LightText = Rgb(0xFF, 0xFF, 0xFF);
    public static readonly Vector4 DarkText = Rgb(0x2A, 0x2A, 0x33);
    public static readonly Vector4 MutedText = Rgb(0xB8, 0xC2, 0xE0);

    public const float TitleSize = 72f;
    public const float BodySize = 46f;
    public const float ButtonTextSize = 56f;
    public const float CornerRadius = 44f;
    public static readonly Vector2 PopupSize = new(900, 760);
    public static readonly Vector2 ButtonSize = new(480, 150);

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
