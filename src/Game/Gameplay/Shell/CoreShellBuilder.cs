/*
 * Creates the shell's interface in code: Build makes a root object with a canvas and a
 * CoreUiController, adds one child object per screen, and gives the controller the list it
 * switches between. BuildMain, BuildGame and BuildCard assemble the screens from the small helpers
 * at the end, which place, paint and label parts. Clicks leave by two routes: GameButtonPress
 * raises a game event that the controller listens to, while the level picker's handlers are called
 * directly. The controller and the picker refer to each other, and both links are set here.
 */
using System.Numerics;
using Common;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Tutorial;
using Modules.UI;
using VazezeZezureduv.Progress;
using static Modules.UI.UIParts;

namespace Game.Gameplay.Shell;

/// <summary>
/// Builds the core shell on its own canvas: the main screen with the level picker and a big Play
/// button, the game screen with the pause button and the idle hint, and the pause, win, keep-playing
/// and try-harder cards, all in the shared panel style.
/// </summary>
public static class CoreShellBuilder
{
    public const int SortOrder = 30;

    private static readonly Vector4 HardBadge = UIStyle.Hard;
    private static readonly Vector4 VeryHardBadge = UIStyle.VeryHard;
    private static readonly Vector4 SuperHardBadge = UIStyle.SuperHard;
    private static readonly Vector4 Field = UIStyle.Field;
    /// <summary>
    /// The fourth component is the opacity: at 0.72 the level that the menu keeps loaded behind it
    /// still shows through.
    /// </summary>
    private static readonly Vector4 MenuShade = UIStyle.ScreenBackground with { W = 0.72f };

    /// <summary>Builds the shell; the managers are found in the scene when not given.</summary>
    public static CoreUiController Build(GameManager? gameManager = null, LevelManager? levelManager = null, Transform? parent = null)
    {
        var root = parent is null ? new SceneObject("CoreShell") : new SceneObject("CoreShell", parent);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var controller = root.AddComponent<CoreUiController>();
        // CoreUiController.OnCreate fills these two fields only when they are null, so a manager
        // passed in wins whether it is assigned before or after that lookup, and a null argument
        // never wipes one already found.
        if (gameManager is not null) controller.gameManager = gameManager;
        if (levelManager is not null) controller.levelManager = levelManager;

        // The order matters for the second entry: the idle hint below is looked up through
        // screens[1], which has to stay the game screen. The other entries are found by their
        // type.
        controller.screens =
        [
            Entry(CoreScreensType.MainScreen, BuildMain(root, controller)),
            Entry(CoreScreensType.GameScreen, BuildGame(root)),
            Entry(CoreScreensType.PauseScreen, BuildCard(root, "PauseScreen", "PAUSED", "Take a breather.",
                (GameButton.Resume, "RESUME", UIStyle.Accent),
                (GameButton.Restart, "RESTART", UIStyle.CardHeader),
                (GameButton.Home, "HOME", UIStyle.HeaderBar))),
            Entry(CoreScreensType.WinScreen, BuildCard(root, "WinScreen", "LEVEL COMPLETE!", "Everything is eaten. Well done!",
                (GameButton.ContinueOnLevelCompleteScreen, "CONTINUE", UIStyle.Accent))),
            Entry(CoreScreensType.KeepPlaying, BuildCard(root, "KeepPlayingScreen", "OUT OF TIME", $"Keep playing for {GameSettings.RespawnTime} more seconds?",
                (GameButton.KeepPlayingKeep, "KEEP PLAYING", UIStyle.Accent),
                (GameButton.KeepPlayingGiveUp, "GIVE UP", UIStyle.HeaderBar))),
            Entry(CoreScreensType.TryHarderScreen, BuildCard(root, "TryHarderScreen", "TRY HARDER", "Time ran out. Give it another go!",
                (GameButton.ContinueOnTryHarderScreen, "CONTINUE", UIStyle.Accent))),
        ];

        var hint = root.AddComponent<TutorialFingerController>();
        // The name must match the "IdleHint" object made in BuildGame; if either is renamed, Find
        // has nothing to return and this line fails.
        hint.idlePanel = controller.screens[1].obj!.Transform.Find("IdleHint")!.SceneObject;
        hint.idlePanel.SetActive(false);
        // SetScreen walks the list, turning the main screen on and the others off, so it has to
        // run after screens is filled; on an empty list it would change nothing.
        controller.SetScreen(CoreScreensType.MainScreen);
        return controller;
    }

    private static CoreScreenEntry Entry(CoreScreensType type, SceneObject obj) => new() { screenType = type, obj = obj };

    private static SceneObject BuildMain(SceneObject root, CoreUiController controller)
    {
        var screen = Screen(root, "MainScreen");
        screen.AddComponent<Image>().Color = MenuShade;

        var title = Rect(screen, "Title", new(0.5f, 1f), new(0, -330), new(1000, 220));
        Text(title, "YOMZI", 170, UIStyle.LightText, bold: true);
        var tagline = Rect(screen, "Tagline", new(0.5f, 1f), new(0, -480), new(1000, 80));
        Text(tagline, "Eat. Grow. Eat bigger.", UIStyle.BodySize, UIStyle.MutedText);

        var card = Rect(screen, "LevelPicker", new(0.5f), new(0, 60), new(800, 470));
        Rounded(card, UIStyle.Card, UIStyle.CornerRadius);
        var picker = card.AddComponent<CoreUiLevelPicker>();
        picker.coreController = controller;
        // The link goes both ways: the picker asks the controller to load and start a level, and
        // the controller raises the picker's number when the player continues after a win.
        controller.levelPicker = picker;

        Text(Rect(card, "Caption", new(0.5f, 1f), new(0, -75), new(700, 80)), "LEVEL", UIStyle.BodySize, UIStyle.DarkText, bold: true);

        var field = Rect(card, "LevelNumber", new(0.5f), new(0, 10), new(300, 180));
        Rounded(field, Field, 36);
        var input = field.AddComponent<InputField>();
        input.Validation = CharacterValidation.Integer;
        // Four characters allow numbers up to 9999. The text goes to picker.EndEdit, which turns
        // anything it cannot parse into 0, and the starting "1" is replaced when the picker's
        // OnStart calls UpdateText.
        input.CharacterLimit = 4;
        input.TextComponent = Text(Rect(field, "Text", new(0.5f), Vector2.Zero, new(300, 180)), "1", 120, UIStyle.DarkText);
        input.OnEndEdit += picker.EndEdit;
        picker.input = input;

        var previous = Button(card, "Previous", "<", UIStyle.HeaderBar, new(-280, 10), new(150, 150), UIStyle.TitleSize);
        previous.onClick += picker.SelectPrevious;
        // The picker needs the button's object as well as its click: it hides Previous at level 1,
        // and hides both step buttons while no level is picked.
        picker.previousBtn = previous.SceneObject;
        var next = Button(card, "Next", ">", UIStyle.HeaderBar, new(280, 10), new(150, 150), UIStyle.TitleSize);
        next.onClick += picker.SelectNext;
        picker.nextBtn = next.SceneObject;

        // The four badges lie on the same spot and start hidden; SetDifficulty then shows those
        // whose difficulty equals that of the picked level, so two entries with the same
        // difficulty would overlap.
        picker.difficultyBadges =
        [
            Badge(card, LevelDifficultyType.Regular, "NORMAL", UIStyle.Accent),
            Badge(card, LevelDifficultyType.Hard, "HARD", HardBadge),
            Badge(card, LevelDifficultyType.VeryHard, "VERY HARD", VeryHardBadge),
            Badge(card, LevelDifficultyType.SuperHard, "SUPER HARD", SuperHardBadge),
        ];

        var play = GameButtonOn(screen, "Play", "PLAY", UIStyle.Accent, GameButton.Play, new(0, -500), new(620, 200), 96);
        // Play gets a second handler besides the GameButtonPress one. The controller only logs the
        // Play event, so it is PlayBtnPress that loads and starts the level.
        play.onClick += picker.PlayBtnPress;
        return screen;
    }

    private static DifficutyBadgeEntry Badge(SceneObject card, LevelDifficultyType difficulty, string caption, Vector4 colour)
    {
        // Anchored to the card's bottom edge with its centre 75 above it, so a badge 80 high
        // covers 35 to 115.
        var badge = Rect(card, "Badge" + difficulty, new(0.5f, 0f), new(0, 75), new(360, 80));
        Rounded(badge, colour, 40);
        Text(Rect(badge, "Caption", new(0.5f), Vector2.Zero, new(360, 80)), caption, 40, UIStyle.LightText, bold: true);
        badge.SetActive(false);
        return new DifficutyBadgeEntry { difficulty = difficulty, Obj = [badge] };
    }

    private static SceneObject BuildGame(SceneObject root)
    {
        var screen = Screen(root, "GameScreen");
        GameButtonOn(screen, "Pause", "II", UIStyle.HeaderBar, GameButton.Pause, new(-100, -300), new(140, 140), 60, new(1f, 1f));

        // The idle hint: a fingertip swinging over a short line of advice.
        // Clear of the row of boosters along the bottom of the meta game's game screen.
        var hint = Rect(screen, "IdleHint", new(0.5f, 0f), new(0, 620), new(900, 360));
        var pill = Rect(hint, "Advice", new(0.5f, 0f), new(0, 60), new(820, 110));
        Rounded(pill, UIStyle.HeaderBar with { W = 0.85f }, 55);
        Text(Rect(pill, "Text", new(0.5f), Vector2.Zero, new(820, 110)), "Drag anywhere to move", UIStyle.BodySize, UIStyle.LightText, bold: true);
        var finger = Rect(hint, "Finger", new(0.5f, 1f), new(-150, -80), new(120, 120));
        Rounded(finger, UIStyle.LightText with { W = 0.9f }, 60).RaycastTarget = false;
        // The finger starts at X -150 and moves to 150 in 0.9 seconds, then back, without end, so
        // a full swing takes 1.8 seconds. Only X is written, which leaves its height alone.
        Tweens.To(() => finger.Transform.LocalPosition.X, x => finger.Transform.LocalPosition = finger.Transform.LocalPosition with { X = x }, 150f, 0.9f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(finger.Transform);
        // Runs after the hint's parts exist, so that neither the pill, its text nor the finger
        // catches a touch: a drag that begins on the advice must still reach what lies behind it.
        foreach (var g in hint.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
        return screen;
    }

    /// <summary>
    /// Builds a dimmed full screen with a card in the middle; the buttons are stacked in the order
    /// given, the first one on top.
    /// </summary>
    private static SceneObject BuildCard(SceneObject root, string name, string title, string body, params (GameButton Type, string Caption, Vector4 Colour)[] buttons)
    {
        var screen = Screen(root, name);
        screen.AddComponent<Image>().Color = UIStyle.Dim;
        const float buttonStep = 185f;
        // The card grows with its buttons: one gives 705, two give 890 and the three of the pause
        // card give 1075.
        var height = 520f + buttons.Length * buttonStep;
        var card = Rect(screen, "Card", new(0.5f), Vector2.Zero, new(UIStyle.PopupSize.X, height));
        Rounded(card, UIStyle.Card, UIStyle.CornerRadius);
        var header = Rect(card, "Header", new(0.5f, 1f), new(0, -80), new(UIStyle.PopupSize.X, 160));
        Rounded(header, UIStyle.CardHeader, UIStyle.CornerRadius);
        Text(Rect(header, "Title", new(0.5f), Vector2.Zero, new(UIStyle.PopupSize.X - 60, 160)), title, UIStyle.TitleSize, UIStyle.DarkText, bold: true);
        Text(Rect(card, "Body", new(0.5f, 1f), new(0, -280), new(780, 160)), body, UIStyle.BodySize, UIStyle.DarkText);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (type, caption, colour) = buttons[i];
            // Measured from the card's bottom edge to the button's centre. With three buttons the
            // last has its lower edge at 80, the middle one at 265 and the first at 450.
            var y = 80f + (buttons.Length - 1 - i) * buttonStep + UIStyle.ButtonSize.Y / 2;
            GameButtonOn(card, type.ToString(), caption, colour, type, new(0, y), new(560, UIStyle.ButtonSize.Y), UIStyle.ButtonTextSize, new(0.5f, 0f));
        }
        return screen;
    }

    /// <summary>
    /// A button whose click is sent out as a game event: onClick calls GameButtonPress.OnClick,
    /// which raises GameEvent.GameButtonPress with this type, and
    /// CoreUiController.OnGameButtonPress picks the action.
    /// </summary>
    private static UIButtonScalable GameButtonOn(SceneObject parent, string name, string caption, Vector4 colour, GameButton type,
        Vector2 position, Vector2 size, float textSize, Vector2? anchor = null)
    {
        var button = Button(parent, name, caption, colour, position, size, textSize, anchor);
        var press = button.SceneObject.AddComponent<GameButtonPress>();
        press.type = type;
        button.onClick += press.OnClick;
        return button;
    }

    /// <summary>
    /// A captioned button with no action of its own; the caller subscribes to onClick. Without an
    /// anchor it is placed from the parent's centre.
    /// </summary>
    private static UIButtonScalable Button(SceneObject parent, string name, string caption, Vector4 colour, Vector2 position, Vector2 size,
        float textSize, Vector2? anchor = null)
    {
        var button = UIButtons.Plain(parent, name, anchor ?? new Vector2(0.5f), position, size, colour);
        Text(Rect(button.SceneObject, "Caption", new(0.5f), Vector2.Zero, size), caption, textSize, UIStyle.LightText, bold: true);
        return UIButtons.Scalable(button);
    }

    private static SceneObject Screen(SceneObject root, string name)
    {
        var obj = new SceneObject(name, root.Transform);
        // Anchors at opposite corners with no extra size make the screen fill its parent, whatever
        // the size of the canvas.
        obj.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        return obj;
    }

    /// <summary>
    /// Both anchors are the same point, so size is absolute, and position runs from that point to
    /// the part's centre. The title, at -330 from the top and 220 high, covers 220 to 440 below the
    /// top edge.
    /// </summary>
    private static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Set(anchor, anchor, new(0.5f), position, size);
        return obj;
    }

    private static Label Text(SceneObject obj, string text, float size, Vector4 colour, bool bold = false)
    {
        var label = obj.AddComponent<Label>();
        text = Common.GameTexts.Caption(text);
        // The text is escaped before the bold tags go around it: the other way round the tags
        // would be escaped too, and unescaped text such as the "<" of the Previous button could be
        // read as markup.
        label.Text = bold ? $"<b>{Label.Escape(text)}</b>" : Label.Escape(text);
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
