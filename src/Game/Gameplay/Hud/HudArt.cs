using System.Numerics;
using Modules.UI;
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

    // The HUD's colours, from the game's palette.
    public static readonly Vector4 Gold = UIStyle.Gold;
    public static readonly Vector4 GoldDark = UIStyle.HudGoldDark;
    public static readonly Vector4 Panel = UIStyle.HudPanel;
    public static readonly Vector4 PanelLight = UIStyle.Shine;
    public static readonly Vector4 IconDisc = UIStyle.HudIconDisc;
    public static readonly Vector4 BarBack = UIStyle.HudBarBack;
    public static readonly Vector4 BarFill = UIStyle.HudBarFill;
    public static readonly Vector4 RecordFill = UIStyle.HudRecordFill;
    public static readonly Vector4 Red = UIStyle.HudRed;
    public static readonly Vector4 White = UIStyle.White;
    public static readonly Vector4 Ink = UIStyle.DarkText;
    public static readonly Vector4 Sky = UIStyle.HudSky;
    public static readonly Vector4 Violet = UIStyle.HudViolet;
    public static readonly Vector4 Orange = UIStyle.HudOrange;
    public static readonly Vector4 Green = UIStyle.Accent;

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
}
