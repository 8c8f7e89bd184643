/*
 * Builds the whole game-screen HUD in code and hands back a GameHud holding the parts that other
 * code drives. Build creates the root and its CommonUiGameScreen first, then each Build method
 * adds one region and stores its widgets in the screen's fields or in this object's properties.
 * Panels that are shown and hidden together go under Hud, while the timer and the joystick area
 * hang directly from the root. Object names matter where an animator clip finds its target by
 * path, as with "Glow" and "Unit".
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Gameplay.Boosters;
using Game.Gameplay.Events;
using Modules.UI;
using static Game.Gameplay.Hud.HudWidgets;

namespace Game.Gameplay.Hud;

/// <summary>
/// The game-screen HUD tree: a top bar with the target counter and the progress bar with its crown,
/// the player's level, the timer pill that blinks red near the end, the booster effect, the time-up
/// message, the one-use booster buttons and the area the joystick lives in.
/// </summary>
public sealed class GameHud
{
    /// <summary>
    /// Applied to the track as a whole, so 418 units are drawn 668.8 wide.
    /// </summary>
    public const float BarScale = 1.6f;
    /// <summary>
    /// Length in seconds of the pop clip, also given to spawned copies as their lifetime so they
    /// last for the whole clip. The fade begins at three quarters of it, 0.975 s.
    /// </summary>
    public const float FxLength = 1.3f;
    /// <summary>
    /// Seconds left below which the pill blinks; the test is strict, so exactly 10 does not blink
    /// yet.
    /// </summary>
    public const float BlinkingStartTime = 10f;

    /// <summary>
    /// Private because the null! properties are filled only by Build; a bare instance would hand
    /// out nulls.
    /// </summary>
    private GameHud(SceneObject root) => Root = root;

    /// <summary>Always active; holds <see cref="Screen"/>.</summary>
    public SceneObject Root { get; }
    public CommonUiGameScreen Screen { get; private set; } = null!;
    /// <summary>The panels the game manager shows during play.</summary>
    public SceneObject Hud { get; private set; } = null!;
    public SceneObject TimerFrame { get; private set; } = null!;
    public SceneObject JoystickArea { get; private set; } = null!;
    public BoosterFxController Fx { get; private set; } = null!;
    public TimerBounceReciever TimerBounce { get; private set; } = null!;
    public SceneObject PlayerInfoRoot { get; private set; } = null!;
    public Label PlayerLevelText { get; private set; } = null!;
    public Image PlayerLevelProgressFill { get; private set; } = null!;
    public List<SingleUseBooster> SingleUseBoosters { get; } = [];

    /// <summary>Builds the HUD into the UI's game screen, in place of its stand-in content.</summary>
    public static GameHud Install(UI ui) => Build(ScreenContent(ui, UIPanelIds.GameScreen));

    public static GameHud Build(Transform parent)
    {
        var root = Stretch(parent, "GameHud");
        var hud = new GameHud(root.SceneObject);
        // Has to exist before the Build methods run, since they reach it through hud.Screen to
        // store their widgets.
        var screen = root.SceneObject.AddComponent<CommonUiGameScreen>();
        hud.Screen = screen;
        screen.blinkingStartTime = BlinkingStartTime;

        var panels = Stretch(root.Transform, "Hud");
        hud.Hud = panels.SceneObject;
        BuildTopBar(hud, panels.Transform);
        BuildPlayerInfo(hud, panels.Transform);
        BuildTimeUp(screen, panels.Transform);
        BuildFx(hud, panels.Transform);
        hud.SingleUseBoosters.Add(BoosterButtons.CreateSingleUse(panels.Transform, BoosterButtonType.SingleUseSpeedUp, new Vector2(1f, 0.5f), new Vector2(-110, 160)));
        hud.SingleUseBoosters.Add(BoosterButtons.CreateSingleUse(panels.Transform, BoosterButtonType.SingleUseSizeUp, new Vector2(1f, 0.5f), new Vector2(-110, -50)));

        // Parented to the root rather than to the panels, so switching Hud off leaves the timer
        // visible.
        BuildTimer(hud, root.Transform);

        var joystick = Child(root.Transform, "Joystick", Bottom, Vector2.Zero, new Vector2(1080, 900), pivot: Bottom);
        // UpdateGraphics sets this group's alpha to 0 and stops its raycasts once the time drops
        // below zero, which hides the joystick and ends its input together.
        screen.joystickGroup = joystick.SceneObject.AddComponent<CanvasGroup>();
        hud.JoystickArea = joystick.SceneObject;
        return hud;
    }

    private static void BuildTopBar(GameHud hud, Transform parent)
    {
        var screen = hud.Screen;
        var bar = Box(parent, "TopBar", Top, new Vector2(0, -36), new Vector2(1020, 170), HudArt.Panel, 56f, pivot: Top);

        var target = Box(bar.Transform, "Targets", Left, new Vector2(24, 0), new Vector2(236, 124), HudArt.PanelLight, 62f, pivot: Left);
        // ShowTarget switches this object, so the icon, the times sign and the counter appear and
        // vanish as one.
        screen.progressResultObj = target.SceneObject;
        // The icon is the target's own picture, untinted, on a light disc: never a coin-like gold token.
        var disc = Box(target.Transform, "IconDisc", Left, new Vector2(10, 0), new Vector2(106, 106), HudArt.IconDisc, 53f, pivot: Left);
        screen.progressResultIcon = Box(disc.Transform, "Icon", Center, Vector2.Zero, new Vector2(100, 100), HudArt.White, 50f);
        Text(target.Transform, "Times", "<b>×</b>", 48f, HudArt.Gold, new Vector2(40, 60), new Vector2(132, 0), Left);
        screen.progressResultCounter = Text(target.Transform, "Counter", "0", 74f, HudArt.White, new Vector2(90, 100), new Vector2(190, 0), Left);
        screen.progressResultCounter.Text = "0";

        // The track starts 290 from the bar's left edge and is drawn 668.8 wide, ending at 958.8
        // inside the 1020 wide bar.
        var track = ProgressTrack(bar.Transform, new Vector2(290, -4));
        screen.progressRecord = track.record;
        screen.progressCurrent = track.current;
        screen.progressCrown = track.crown;
    }

    /// <summary>A bar in its own units (418 wide, so the crown's offset reads in them), drawn at <see cref="BarScale"/>.</summary>
    internal static (Image record, Image current, Transform crown) ProgressTrack(Transform parent, Vector2 leftCentre, Vector2? anchor = null)
    {
        // The left pivot keeps the left end in place when the track is scaled, and lets the
        // crown's offset count from that end. MAX_CROWN_X is both the bar's width and the crown's
        // range, so the two must stay equal.
        var track = Child(parent, "Progress", anchor ?? Left, leftCentre, new Vector2(CommonUi.MAX_CROWN_X, 30), pivot: Left);
        track.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        // Larger than the bar by 8 in both directions, which leaves a rim of 4 units, or 6.4 once
        // scaled.
        Box(track.Transform, "Outline", Center, Vector2.Zero, new Vector2(CommonUi.MAX_CROWN_X + 8, 38), UIStyle.HudOutline, 19f);
        Box(track.Transform, "Back", Center, Vector2.Zero, new Vector2(CommonUi.MAX_CROWN_X, 30), HudArt.BarBack, 15f);
        // Both fills start empty; SetRecordFill moves the record and SetTotalProgress the current
        // one.
        var record = Fill(track.Transform, "Record", HudArt.RecordFill, 15f, 0f);
        var current = Fill(track.Transform, "Current", HudArt.BarFill, 15f, 0f);
        Fill(current.Transform, "Gloss", UIStyle.HudGloss, 8f, 1f).RectTransform.Set(new Vector2(0, 0.55f), Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-10, -4));
        // A child of the scaled track, so SetRecordFill can place it in bar units without knowing
        // BarScale.
        var crown = Crown(track.Transform, 54f);
        return (record, current, crown);
    }

    private static void BuildPlayerInfo(GameHud hud, Transform parent)
    {
        // The top bar ends 206 below the top edge (36 + 170), so starting at 226 leaves a gap of
        // 20.
        var info = Child(parent, "PlayerInfo", new Vector2(0f, 1f), new Vector2(40, -226), new Vector2(280, 100), pivot: new Vector2(0f, 1f));
        // Lets UpdateGraphics fade the level text and its bar together.
        hud.Screen.playerInfoCanvasGroup = info.SceneObject.AddComponent<CanvasGroup>();
        hud.PlayerInfoRoot = info.SceneObject;
        Box(info.Transform, "Back", Center, Vector2.Zero, new Vector2(280, 100), HudArt.Panel, 30f);
        hud.PlayerLevelText = Text(info.Transform, "Level", "<b>Lvl. 1</b>", 46f, HudArt.White, new Vector2(260, 50), new Vector2(0, 18));
        var bar = Box(info.Transform, "Bar", Center, new Vector2(0, -24), new Vector2(220, 20), HudArt.BarBack, 10f);
        hud.PlayerLevelProgressFill = Fill(bar.Transform, "Fill", HudArt.Gold, 10f, 0f);
    }

    private static void BuildTimer(GameHud hud, Transform parent)
    {
        var screen = hud.Screen;
        var frame = Child(parent, "TimerFrame", Top, new Vector2(0, -290), new Vector2(340, 124));
        hud.TimerFrame = frame.SceneObject;
        screen.timerFrame = frame.SceneObject.AddComponent<CanvasGroup>();
        // Both ends are 1, so the frame stays opaque whatever time UpdateGraphics evaluates; a
        // different curve here would make it fade with the time left.
        screen.timerFrameCurve = AnimationCurve.Constant(-1f, 1f, 1f);
        // The bounce scales the frame and the blink further down scales the pill inside it. With
        // separate objects the two scales multiply instead of overwriting each other, at most 1.35
        // × 1.08 = 1.458.
        var bounce = frame.SceneObject.AddComponent<Animator>();
        bounce.Controller = HudAnimations.TimerAddTime();
        hud.TimerBounce = frame.SceneObject.AddComponent<TimerBounceReciever>();
        hud.TimerBounce.anim = bounce;

        var pill = Stretch(frame.Transform, "Pill");
        // EnableTimer hides only the pill; the frame stays active with its bounce and the
        // time-gain label.
        screen.timerObj = pill.SceneObject;
        // Its name is the path given to TimerBlink below, so renaming one alone would stop the
        // glow. It is 52 larger than the pill each way and shows as a 26 unit halo.
        var glow = Box(pill.Transform, "Glow", Center, Vector2.Zero, new Vector2(392, 176), HudArt.Red, 88f);
        glow.Alpha = 0f;
        Box(pill.Transform, "Back", Center, Vector2.Zero, new Vector2(340, 124), HudArt.Panel, 62f);
        var clock = Box(pill.Transform, "Clock", Left, new Vector2(22, 0), new Vector2(74, 74), HudArt.White, 37f, pivot: Left);
        Box(clock.Transform, "Hand", Center, new Vector2(0, 12), new Vector2(8, 30), HudArt.Ink, 4f);
        Box(clock.Transform, "Hand2", Center, new Vector2(10, 0), new Vector2(26, 8), HudArt.Ink, 4f);
        screen.timerText = Text(pill.Transform, "Time", "00:00", 76f, HudArt.White, new Vector2(220, 110), new Vector2(42, 0));
        var blink = pill.SceneObject.AddComponent<Animator>();
        blink.Controller = HudAnimations.TimerBlink("Glow");
        screen.timeAnimator = blink;
        // Set only now because the label is created after the receiver.
        hud.TimerBounce.timerText = screen.timerText;

        // Beside the pill, clear of the time itself and of the booster effects that pop up under it.
        screen.timeGainText = Text(frame.Transform, "TimeGain", "", 58f, HudArt.BarFill, new Vector2(170, 80), new Vector2(260, 0));
        // ShowTimeGain does nothing unless both label and group are set; it also uses the group as
        // the tween's target, to stop a running one.
        screen.timeGainGroup = screen.timeGainText.SceneObject.AddComponent<CanvasGroup>();
        // Hidden until ShowTimeGain activates it; the end of its tween hides it again.
        screen.timeGainText.SceneObject.SetActive(false);
    }

    private static void BuildTimeUp(CommonUiGameScreen screen, Transform parent)
    {
        var message = Box(parent, "TimeUp", Center, new Vector2(0, 260), new Vector2(820, 220), HudArt.Red, 70f);
        Box(message.Transform, "Inner", Center, new Vector2(0, 6), new Vector2(790, 190), UIStyle.Edge, 60f);
        Text(message.Transform, "Text", "<b>Time's up!</b>", 112f, HudArt.White);
        screen.timerEndMessage = message.SceneObject;
        // UpdateGraphics turns it on only for a negative time, so at exactly 0 it is still hidden.
        message.SceneObject.SetActive(false);
    }

    private static void BuildFx(GameHud hud, Transform parent)
    {
        HudFxPictures.RegisterAll();
        // Under the timer, above where the eating numbers rise over the creature.
        var fx = Child(parent, "BoosterFx", Center, new Vector2(0, 490), new Vector2(560, 160));
        // The name must match the path passed to FxPop below, which animates this child and not
        // the object carrying the animator.
        var unitRt = Stretch(fx.Transform, "Unit");
        var unit = unitRt.SceneObject.AddComponent<BoosterFxUnit>();
        unit.cg = unitRt.SceneObject.AddComponent<CanvasGroup>();
        // Keeps the unit unseen before the first Play even though it is active.
        unit.cg.Alpha = 0f;
        // SetSprite tints this image per booster; the gloss is a separate box, so it keeps its own
        // colour.
        unit.image = Box(unitRt.Transform, "Back", Center, Vector2.Zero, new Vector2(560, 160), HudArt.Gold, 80f);
        Box(unitRt.Transform, "Gloss", Center, new Vector2(0, 36), new Vector2(500, 50), UIStyle.Gloss, 25f);
        unit.caption = Text(unitRt.Transform, "Caption", "", 88f, HudArt.White);

        var anim = fx.SceneObject.AddComponent<Animator>();
        anim.Controller = HudAnimations.FxPop("Unit", FxLength);
        var controller = fx.SceneObject.AddComponent<BoosterFxController>();
        controller.exampleUnit = unit;
        controller.spawnRoot = fx.Transform;
        controller.anim = anim;
        controller.unitLifeTime = FxLength;
        // Each entry made here has its own sprite counter, and a booster type left out of the list
        // shows no effect.
        controller.config = HudArt.FxSprites();
        hud.Fx = controller;
    }
}
