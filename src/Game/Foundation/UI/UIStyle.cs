using System.Numerics;

namespace Modules.UI;

/// <summary>
/// The game's palette, named by what a colour means, and the few text sizes and shapes every panel
/// shares. Screens and popups take their colours from here only, so one meaning has one colour.
/// </summary>
public static class UIStyle
{
    // Panels.
    public static readonly Vector4 ScreenBackground = Rgb(0x2B, 0x3A, 0x67);
    public static readonly Vector4 HeaderBar = Rgb(0x1E, 0x29, 0x4D);
    public static readonly Vector4 Dim = new(0f, 0f, 0f, 0.6f);
    /// <summary>The lighter shade behind a popup that only announces something.</summary>
    public static readonly Vector4 DimLight = new(0f, 0f, 0f, 0.45f);
    /// <summary>The blue-black shade of a popup that waits for an answer.</summary>
    public static readonly Vector4 DimWaiting = new(0.02f, 0.03f, 0.08f, 0.55f);
    public static readonly Vector4 Card = Rgb(0xF7, 0xF4, 0xEC);
    public static readonly Vector4 CardHeader = Rgb(0xFF, 0xB7, 0x3B);
    /// <summary>A tile or slot laid on a card.</summary>
    public static readonly Vector4 Tile = new(0.97f, 0.95f, 0.9f, 1f);
    public static readonly Vector4 TileEdge = new(0.86f, 0.82f, 0.72f, 1f);
    /// <summary>A field the player types into.</summary>
    public static readonly Vector4 Field = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 Slot = new(0.91f, 0.88f, 0.8f, 1f);
    public static readonly Vector4 PrizeBack = new(0.91f, 0.87f, 0.78f, 1f);
    /// <summary>The tab bar along the bottom of the main screens.</summary>
    public static readonly Vector4 TabBar = new(0.12f, 0.16f, 0.32f, 0.97f);
    public static readonly Vector4 TabIdle = new(0.17f, 0.22f, 0.42f, 1f);
    public static readonly Vector4 TabSelected = new(1f, 0.71f, 0.2f, 1f);
    public static readonly Vector4 RimIdle = new(1f, 1f, 1f, 0.08f);
    public static readonly Vector4 RimSelected = new(1f, 0.9f, 0.55f, 1f);
    public static readonly Vector4 DebugPanel = HeaderBar with { W = 0.85f };
    public static readonly Vector4 CounterPill = HeaderBar with { W = 0.9f };
    /// <summary>A see-through panel over the scene.</summary>
    public static readonly Vector4 Overlay = new(0.12f, 0.16f, 0.3f, 0.82f);
    public static readonly Vector4 OverlayDark = new(0.1f, 0.12f, 0.22f, 0.82f);
    /// <summary>The veil over something that is locked.</summary>
    public static readonly Vector4 LockVeil = new(0.1f, 0.1f, 0.16f, 0.55f);
    public static readonly Vector4 EmptyVeil = new(0.1f, 0.1f, 0.16f, 0.45f);
    public static readonly Vector4 ClockBack = new(0.2f, 0.22f, 0.32f, 0.85f);
    public static readonly Vector4 ListShade = new(0f, 0f, 0f, 0.04f);
    public static readonly Vector4 Clear = Vector4.Zero;
    /// <summary>Catches taps without showing: an image the eye cannot see.</summary>
    public static readonly Vector4 HitArea = new(1f, 1f, 1f, 0.01f);
    public static readonly Vector4 TouchBlocker = new(0f, 0f, 0f, 0.01f);
    public static readonly Vector4 Shine = new(1f, 1f, 1f, 0.18f);
    public static readonly Vector4 Glow = new(1f, 1f, 1f, 0.35f);
    public static readonly Vector4 Edge = new(1f, 1f, 1f, 0.12f);

    // Text.
    public static readonly Vector4 LightText = Rgb(0xFF, 0xFF, 0xFF);
    /// <summary>Plain white, for tints that leave a picture as it is.</summary>
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 DarkText = Rgb(0x2A, 0x2A, 0x33);
    public static readonly Vector4 MutedText = Rgb(0xB8, 0xC2, 0xE0);
    public static readonly Vector4 FadedText = new(1f, 1f, 1f, 0.55f);
    /// <summary>A price the player cannot pay.</summary>
    public static readonly Vector4 NotEnough = new(1f, 0.212f, 0.263f, 1f);
    public static readonly Vector4 OldPrice = new(0.45f, 0.45f, 0.5f, 1f);
    public static readonly Vector4 StrikeThrough = new(0.9f, 0.25f, 0.22f, 0.9f);
    public static readonly Vector4 Link = new(0.25f, 0.45f, 0.85f, 1f);
    public static readonly Vector4 Ink = new(0.36f, 0.2f, 0.07f, 1f);

    // Buttons and states.
    public static readonly Vector4 Accent = Rgb(0x3D, 0xB8, 0x6B);
    /// <summary>Buttons that leave (home) or build: the warm orange.</summary>
    public static readonly Vector4 Warm = new(0.96f, 0.55f, 0.13f, 1f);
    public static readonly Vector4 Build = new(0.98f, 0.6f, 0.15f, 1f);
    /// <summary>A choice that costs the player something.</summary>
    public static readonly Vector4 Danger = new(0.9f, 0.3f, 0.25f, 1f);
    /// <summary>Marks, badges and close buttons that call for attention.</summary>
    public static readonly Vector4 Alert = new(0.93f, 0.25f, 0.3f, 1f);
    public static readonly Vector4 Advert = new(0.25f, 0.55f, 0.95f, 1f);
    public static readonly Vector4 Locked = new(0.45f, 0.48f, 0.55f, 1f);
    public static readonly Vector4 Done = new(0.3f, 0.8f, 0.45f, 1f);
    /// <summary>What costs nothing: a free booster, a free claim.</summary>
    public static readonly Vector4 Free = new(0.24f, 0.72f, 0.42f, 1f);
    public static readonly Vector4 SwitchOff = new(0.72f, 0.74f, 0.8f, 1f);
    public static readonly Vector4 Steel = new(0.72f, 0.76f, 0.82f, 1f);
    public static readonly Vector4 Silver = new(0.82f, 0.86f, 0.94f, 1f);
    public static readonly Vector4 Bronze = new(0.85f, 0.5f, 0.28f, 1f);

    /// <summary>The round buttons over a level: a white rim round a dark face.</summary>
    public static readonly Vector4 RoundButtonRim = new(1f, 1f, 1f, 0.9f);
    public static readonly Vector4 RoundButtonBack = new(0.12f, 0.16f, 0.32f, 0.9f);
    public static readonly Vector4 DebugButton = new(0.1f, 0.1f, 0.12f, 0.55f);
    public static readonly Vector4 DebugConsole = new(0.08f, 0.09f, 0.14f, 0.95f);
    public static readonly Vector4 DebugSwitchOn = new(0f, 1f, 0f, 1f);
    public static readonly Vector4 DebugSwitchOff = new(1f, 1f, 1f, 1f);

    /// <summary>A progress bar's track and its green fill.</summary>
    public static readonly Vector4 FillTrack = new(0.16f, 0.18f, 0.26f, 0.85f);
    public static readonly Vector4 Fill = new(0.45f, 0.85f, 0.32f, 1f);

    /// <summary>The brown of a reward's count, and the glow that turns behind it.</summary>
    public static readonly Vector4 RewardCount = new(0.55f, 0.3f, 0.05f, 1f);
    public static readonly Vector4 RewardGlow = new(1f, 1f, 1f, 0.7f);

    // What the player owns and wins.
    public static readonly Vector4 Gold = new(1f, 0.78f, 0.2f, 1f);
    public static readonly Vector4 GoldLight = new(1f, 0.88f, 0.45f, 1f);
    public static readonly Vector4 GoldDark = new(0.88f, 0.55f, 0.1f, 1f);
    public static readonly Vector4 Heart = new(0.93f, 0.26f, 0.33f, 1f);
    public static readonly Vector4 Ticket = new(0.85f, 0.35f, 0.65f, 1f);
    public static readonly Vector4 Booster = new(0.35f, 0.6f, 0.95f, 1f);
    public static readonly Vector4 Gem = new(0.35f, 0.75f, 1f, 1f);
    public static readonly Vector4 GemShine = new(0.8f, 0.95f, 1f, 1f);
    public static readonly Vector4 Flame = new(0.98f, 0.45f, 0.15f, 1f);
    public static readonly Vector4 FlameCore = new(1f, 0.85f, 0.3f, 1f);
    public static readonly Vector4 Chest = new(0.7f, 0.42f, 0.2f, 1f);
    public static readonly Vector4 ChestLid = new(0.85f, 0.55f, 0.25f, 1f);
    public static readonly Vector4 Bundle = new(0.55f, 0.35f, 0.9f, 1f);
    public static readonly Vector4 BundleLid = new(0.66f, 0.48f, 0.96f, 1f);
    /// <summary>The red ring and bar struck through "AD".</summary>
    public static readonly Vector4 NoAdsMark = new(0.9f, 0.25f, 0.22f, 1f);
    public static readonly Vector4 NoAds = new(0.93f, 0.4f, 0.3f, 1f);
    public static readonly Vector4 CoinsGroup = new(0.96f, 0.62f, 0.13f, 1f);

    // The piggy bank.
    public static readonly Vector4 Piggy = new(0.98f, 0.63f, 0.72f, 1f);
    public static readonly Vector4 PiggyDeep = new(0.9f, 0.45f, 0.58f, 1f);
    public static readonly Vector4 PiggyLight = new(1f, 0.78f, 0.84f, 1f);
    public static readonly Vector4 PiggyInk = new(0.22f, 0.14f, 0.2f, 1f);
    /// <summary>A buy button while it cannot be bought yet.</summary>
    public static readonly Vector4 BuyLocked = new(0.62f, 0.64f, 0.7f, 1f);
    public static readonly Vector4 BarTrack = new(0.85f, 0.82f, 0.78f, 1f);
    public static readonly Vector4 CounterBack = new(0.1f, 0.12f, 0.2f, 1f);

    // The booster panel over a level, and the boosters' own tints.
    public static readonly Vector4 BoosterFace = new(1f, 1f, 1f, 0.95f);
    public static readonly Vector4 BoosterLocked = new(0.16f, 0.18f, 0.26f, 0.82f);
    public static readonly Vector4 IconLocked = new(0.55f, 0.55f, 0.6f, 1f);
    public static readonly Vector4 LockUnderlay = new(0.3f, 0.3f, 0.35f, 0.45f);
    public static readonly Vector3 MagnetTint = new(0.89f, 0.27f, 0.2f);
    public static readonly Vector3 FreezeTint = new(0.30f, 0.68f, 0.95f);
    public static readonly Vector3 RadarTint = new(0.36f, 0.75f, 0.36f);

    // The chain offer.
    public static readonly Vector4 ChainOffer = new(0.36f, 0.25f, 0.6f, 1f);
    public static readonly Vector4 LockedCard = new(0.8f, 0.8f, 0.86f, 1f);
    public static readonly Vector4 Padlock = new(0.45f, 0.47f, 0.55f, 1f);

    // Level difficulty.
    public static readonly Vector4 Hard = Warm;
    public static readonly Vector4 VeryHard = new(0.89f, 0.27f, 0.2f, 1f);
    public static readonly Vector4 SuperHard = new(0.6f, 0.2f, 0.75f, 1f);

    // Offers, each with its ribbon.
    public static readonly Vector4 DailyOffer = new(0.95f, 0.42f, 0.2f, 1f);
    public static readonly Vector4 PermanentOffer = new(0.55f, 0.3f, 0.85f, 1f);
    public static readonly Vector4 EnterLevelOffer = new(0.2f, 0.6f, 0.9f, 1f);

    // The roulette's sectors, left to right.
    public static readonly Vector4[] RouletteSectors =
    [
        new(0.95f, 0.45f, 0.3f, 1f), new(0.3f, 0.75f, 0.45f, 1f), new(0.55f, 0.35f, 0.9f, 1f), new(0.25f, 0.6f, 0.95f, 1f),
    ];
    // The prize board of the roulette offer: its tray, and the glow of a won cell.
    public static readonly Vector4 RouletteBoard = new(0.33f, 0.22f, 0.55f, 1f);
    public static readonly Vector4 RouletteWon = new(1f, 0.82f, 0.3f, 0.6f);
    public static readonly Vector4 LampOff = new(0f, 0f, 0f, 1f);
    public static readonly Vector4 LampOn = new(1f, 1f, 1f, 1f);

    // The loading screen's city.
    public static readonly Vector4 Sky = new(0.42f, 0.72f, 0.95f, 1f);
    public static readonly Vector4 SkyLow = new(0.72f, 0.88f, 0.98f, 1f);
    public static readonly Vector4 Building = new(0.29f, 0.36f, 0.55f, 1f);
    public static readonly Vector4 BuildingLight = new(0.38f, 0.46f, 0.66f, 1f);
    public static readonly Vector4 Window = new(1f, 0.86f, 0.45f, 1f);
    public static readonly Vector4 LoadingBar = new(1f, 1f, 1f, 0.45f);

    // The main screen's city at dusk, and the creature on its street.
    public static readonly Vector4 MainSkyTop = new(0.24f, 0.36f, 0.72f, 1f);
    public static readonly Vector4 MainSkyMiddle = new(0.45f, 0.62f, 0.92f, 1f);
    public static readonly Vector4 MainSkyLow = new(0.98f, 0.76f, 0.55f, 1f);
    public static readonly Vector4 Cloud = new(1f, 1f, 1f, 0.85f);
    public static readonly Vector4 Sun = new(1f, 0.88f, 0.5f, 1f);
    public static readonly Vector4 FarBuilding = new(0.43f, 0.46f, 0.72f, 1f);
    public static readonly Vector4 MainBuilding = new(0.27f, 0.31f, 0.55f, 1f);
    public static readonly Vector4 MainBuildingLight = new(0.34f, 0.39f, 0.64f, 1f);
    public static readonly Vector4 Pavement = new(0.56f, 0.6f, 0.7f, 1f);
    public static readonly Vector4 Road = new(0.24f, 0.26f, 0.33f, 1f);
    public static readonly Vector4 Shadow = new(0f, 0f, 0f, 0.25f);
    public static readonly Vector4 Mouth = new(0.35f, 0.1f, 0.3f, 1f);
    public static readonly Vector4 Tongue = new(0.95f, 0.45f, 0.55f, 1f);
    public static readonly Vector4 TitleShadow = new(0.12f, 0.14f, 0.35f, 0.6f);
    /// <summary>The level strip: a level's face, and the green of the one to play.</summary>
    public static readonly Vector4 StripNode = new(0.2f, 0.27f, 0.5f, 1f);
    public static readonly Vector4 PlayGreen = new(0.3f, 0.78f, 0.35f, 1f);
    public static readonly Vector4 PlayGreenDark = new(0.16f, 0.55f, 0.22f, 1f);
    public static readonly Vector4 Gloss = new(1f, 1f, 1f, 0.25f);

    // The start-up screen.
    public static readonly Vector4 StartUpBackground = new(0.99f, 0.73f, 0.25f, 1f);
    public static readonly Vector4 StartUpBarBack = new(0.55f, 0.32f, 0.1f, 0.35f);
    public static readonly Vector4 StartUpBarFill = Free;

    // Drawn icons.
    public static readonly Vector4 Wall = new(0.98f, 0.95f, 0.88f, 1f);
    public static readonly Vector4 Roof = new(0.9f, 0.3f, 0.3f, 1f);
    public static readonly Vector4 Door = new(0.45f, 0.28f, 0.2f, 1f);
    public static readonly Vector4 Tower = new(0.45f, 0.75f, 0.95f, 1f);
    public static readonly Vector4 TowerDark = new(0.3f, 0.55f, 0.85f, 1f);
    public static readonly Vector4 Wood = new(0.62f, 0.4f, 0.22f, 1f);
    public static readonly Vector4 Skin = new(1f, 0.9f, 0.8f, 1f);
    public static readonly Vector4 LockBody = new(0.2f, 0.24f, 0.35f, 1f);
    public static readonly Vector4 Keyhole = new(0.45f, 0.3f, 0.1f, 1f);
    public static readonly Vector4 Shackle = new(0.75f, 0.78f, 0.84f, 1f);
    public static readonly Vector4 SunGlow = new(1f, 0.92f, 0.5f, 0.45f);
    public static readonly Vector4 EmptyFace = new(0.72f, 0.78f, 0.92f, 1f);

    /// <summary>A spinner's dot: white, more opaque the further round it is.</summary>
    public static Vector4 SpinnerDot(float from, int index, int count) =>
        new(1f, 1f, 1f, from + (1f - from) * index / (count - 1f));

    // The level's HUD, joystick, badges and booster buttons.
    public static readonly Vector4 HudGoldDark = new(0.78f, 0.54f, 0.04f, 1f);
    public static readonly Vector4 HudPanel = new(0.09f, 0.12f, 0.24f, 0.82f);
    public static readonly Vector4 HudIconDisc = new(0.93f, 0.95f, 1f, 0.9f);
    public static readonly Vector4 HudBarBack = Rgb(0x1B, 0x22, 0x3D);
    public static readonly Vector4 HudBarFill = Rgb(0x4C, 0xD9, 0x64);
    public static readonly Vector4 HudRecordFill = new(1f, 0.86f, 0.35f, 0.55f);
    public static readonly Vector4 HudRed = Rgb(0xF0, 0x3E, 0x3E);
    public static readonly Vector4 HudSky = Rgb(0x5B, 0x8C, 0xF9);
    public static readonly Vector4 HudViolet = Rgb(0x9B, 0x5D, 0xE5);
    public static readonly Vector4 HudOrange = Rgb(0xFF, 0x8A, 0x3D);
    public static readonly Vector4 HudOutline = new(1f, 1f, 1f, 0.9f);
    public static readonly Vector4 HudGloss = new(1f, 1f, 1f, 0.22f);
    /// <summary>The shade round the tutorial's cut-out.</summary>
    public static readonly Vector4 HudCutout = new(0f, 0f, 0f, 0.65f);
    public static readonly Vector4 JoystickRing = new(1f, 1f, 1f, 0.16f);
    public static readonly Vector4 JoystickInner = new(0.08f, 0.1f, 0.16f, 0.14f);
    public static readonly Vector4 KnobFace = new(1f, 1f, 1f, 0.92f);
    public static readonly Vector4 KnobCore = new(0.86f, 0.9f, 0.98f, 1f);
    /// <summary>The in-level booster buttons: ready, paid for by an advert, and the single-use one.</summary>
    public static readonly Vector4 BoosterReady = new(0.30f, 0.75f, 0.33f, 1f);
    public static readonly Vector4 BoosterPaid = new(1.00f, 0.74f, 0.18f, 1f);
    public static readonly Vector4 BoosterSingle = new(0.36f, 0.55f, 0.98f, 1f);
    public static readonly Vector4 BadgeShade = new(0.1f, 0.12f, 0.2f, 0.35f);
    public static readonly Vector4 BadgeFace = new(0.93f, 0.95f, 1f, 1f);
    public static readonly Vector4 FeedbackShadow = new(0.12f, 0.14f, 0.28f, 0.55f);
    public static readonly Vector4 FeedbackText = new(1f, 0.9f, 0.3f, 1f);

    // Text sizes.
    public const float TitleSize = 72f;
    public const float BodySize = 46f;
    public const float ButtonTextSize = 56f;
    public const float SmallSize = 40f;
    public const float NumberSize = 96f;

    // Shapes.
    public const float CornerRadius = 44f;
    public static readonly Vector2 PopupSize = new(900, 760);
    public static readonly Vector2 ButtonSize = new(480, 150);
    public static readonly Vector2 CloseButtonSize = new(110, 110);

    /// <summary>Popups fade in over this long; the placeholders a little slower.</summary>
    public const float PopupFadeTime = 0.2f;

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
