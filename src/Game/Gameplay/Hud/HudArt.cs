using System.Numerics;
using Game.Gameplay.Events;

namespace Game.Gameplay.Hud;

/// <summary>
/// The HUD's sprite keys with the colour and caption each shows while no texture is loaded for it,
/// so the HUD reads well with or without art.
/// </summary>
public static class HudArt
{
    public const string FxSize = "hud/fx/size";
    public const string FxTime = "hud/fx/time";
    public const string FxExp = "hud/fx/exp";
    public const string FxSizeSingle = "hud/fx/size_single";
    public const string FxSpeed = "hud/fx/speed";

    public static readonly Vector4 Gold = Rgb(0xFF, 0xC9, 0x2E);
    public static readonly Vector4 GoldDark = Rgb(0xC7, 0x8A, 0x0A);
    public static readonly Vector4 Panel = new(0.09f, 0.12f, 0.24f, 0.82f);
    public static readonly Vector4 PanelLight = new(1f, 1f, 1f, 0.18f);
    public static readonly Vector4 IconDisc = new(0.93f, 0.95f, 1f, 0.9f);
    public static readonly Vector4 BarBack = Rgb(0x1B, 0x22, 0x3D);
    public static readonly Vector4 BarFill = Rgb(0x4C, 0xD9, 0x64);
    public static readonly Vector4 RecordFill = new(1f, 0.86f, 0.35f, 0.55f);
    public static readonly Vector4 Red = Rgb(0xF0, 0x3E, 0x3E);
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Ink = Rgb(0x2A, 0x2A, 0x33);
    public static readonly Vector4 Sky = Rgb(0x5B, 0x8C, 0xF9);
    public static readonly Vector4 Violet = Rgb(0x9B, 0x5D, 0xE5);
    public static readonly Vector4 Orange = Rgb(0xFF, 0x8A, 0x3D);
    public static readonly Vector4 Green = Rgb(0x3D, 0xB8, 0x6B);

    /// <summary>The effect sprites of each booster type, as the HUD's effect controller is configured.</summary>
    public static List<BoosterSprites> FxSprites() =>
    [
        new() { type = BoosterButtonType.GenericSizeUp, sprites = [FxSize] },
        new() { type = BoosterButtonType.GenericTimeBoost, sprites = [FxTime] },
        new() { type = BoosterButtonType.GenericExpBoost, sprites = [FxExp] },
        new() { type = BoosterButtonType.SingleUseSizeUp, sprites = [FxSizeSingle] },
        new() { type = BoosterButtonType.SingleUseSpeedUp, sprites = [FxSpeed] },
    ];

    public static Vector4 Tint(string? sprite) => sprite switch
    {
        FxSize or FxSizeSingle => Orange,
        FxTime => Sky,
        FxExp => Violet,
        FxSpeed => Green,
        _ => Gold,
    };

    public static string Caption(string? sprite) => sprite switch
    {
        FxSize => "<b>SIZE UP!</b>",
        FxSizeSingle => "<b>BIGGER!</b>",
        FxTime => "<b>+TIME!</b>",
        FxExp => "<b>XP BOOST!</b>",
        FxSpeed => "<b>SPEED!</b>",
        _ => "",
    };

    /// <summary>Colour and short icon text of a booster button.</summary>
    public static (Vector4 color, string icon, string name) Booster(BoosterButtonType type) => type switch
    {
        BoosterButtonType.GenericSizeUp => (Orange, "+1", "Size"),
        BoosterButtonType.GenericTimeBoost => (Sky, "", "Time"),
        BoosterButtonType.GenericExpBoost => (Violet, "XP", "Exp"),
        BoosterButtonType.SingleUseSizeUp => (Orange, "+1", "Size"),
        BoosterButtonType.SingleUseSpeedUp => (Green, "»", "Speed"),
        _ => (Gold, "?", ""),
    };

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
