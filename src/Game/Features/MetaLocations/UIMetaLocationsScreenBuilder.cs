/*
 * Creates the object tree of the meta-locations screen in code and wires its widgets into
 * UIMetaLocationsScreen. Build works through the header, the build button, the other actions and
 * the building counter, passing each group to the matching SetUp method, and the private helpers
 * make the repeated pieces. Overlapping shapes are created back to front. The actions and tips
 * share fixed slots at the bottom, so the screen's state decides which of them is visible. The
 * content is switched off last, and enabling it later is what starts the screen.
 */
using System.Numerics;
using Common;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// Builds "MetaLocationsScreen": a clear screen over the diorama with the title, the hammer count, the
/// location arrows, the progress bar with its rewards and, at the bottom above the tab bar, the one
/// button the state offers (build, play, back or next location). Space holds Build too.
/// </summary>
public static class UIMetaLocationsScreenBuilder
{
    /// <summary>
    /// ProgressBar creates this many reward entries up front and gives the widget a fixed array, so
    /// a location with more buildings would have no entry for the extra ones.
    /// </summary>
    public const int MaxBuildingsPerLocation = 8;

    public static UIScreen Build(Transform parent)
    {
        // Clear over the diorama, and shown at once.
        var (screen, content) = UIPanelFrame.Screen(parent, MetaLocationsService.ScreenId, new UIPanelLook(null, FadeTime: null, Group: true));
        var obj = screen.SceneObject;
        var view = obj.AddComponent<UIMetaLocationsScreen>();
        // SetUp has to run before the content is next enabled, since the lifecycle component does
        // nothing while it has no screen to call.
        content.AddComponent<UIMetaLocationsScreen.ContentLifecycle>().SetUp(view);

        // Top: the hammers and the title.
        var currency = Rect(content, "Currency", new(0f, 1f), new(190, -90), new(300, 96));
        // The radius is half of the 96 height, which makes both ends half circles. The title (120
        // and 60), Build (170 and 85) and the counter (80 and 40) keep the same ratio, so change
        // height and radius together.
        Rounded(currency, UIStyle.Overlay, 48f);
        Hammer(currency, new(-95, 0), 70f);
        // The box is 190 wide around x 35 and so covers -60 to 130, starting where the untilted 70
        // wide hammer at -95 ends.
        var currencyCount = Text(Rect(currency, "Count", new(0.5f), new(35, 0), new(190, 84)), "0", UIStyle.BodySize, UIStyle.LightText);

        var title = Rect(content, "Title", new(0.5f, 1f), new(0, -230), new(720, 120));
        // Created before the text so that it lies behind it. It is a separate object because the
        // screen switches it on for locked locations while the title stays visible.
        var underlayLocked = Rect(title, "LockedUnderlay", new(0.5f), Vector2.Zero, new(720, 120));
        Rounded(underlayLocked, UIStyle.Locked, 60f);
        var locationTitle = Text(Rect(title, "Text", new(0.5f), Vector2.Zero, new(700, 110)), "", UIStyle.TitleSize, UIStyle.LightText);

        // Arrows to the neighbouring locations.
        var navigation = Rect(content, "Navigation", new(0.5f), Vector2.Zero, new(1080, 200));
        // The two arrows are anchored to opposite edges of the 1080 wide row, each 100 in from its
        // side, which puts them at -440 and 440 from the centre.
        var previous = RoundButton(navigation, "Previous", new(0f, 0.5f), new(100, 60), "<");
        var next = RoundButton(navigation, "Next", new(1f, 0.5f), new(-100, 60), ">");

        view.SetUpHeader(currencyCount, underlayLocked, locationTitle, navigation, previous, next, ProgressBar(content));

        // The one action of the state, above the tab bar.
        var build = Rect(content, "Build", new(0.5f, 0f), new(0, 430), new(560, 170));
        Rounded(build, UIStyle.Build, 85f);
        Hammer(build, new(-170, 0), 90f);
        Text(Rect(build, "Caption", new(0.5f), new(40, 0), new(360, 150)), "<b>BUILD</b>", UIStyle.ButtonTextSize * 1.1f, UIStyle.LightText);
        var hold = build.AddComponent<UIButtonPressAndHold>();
        hold.SetUp(Key.Space);
        // The spawner sits at the same height as the Build button and towards its hammer icon, so
        // that the hammers seem to leave the button.
        var flyInstancer = FlyingHammers(content);
        // Build is 170 high around y 430 and ends at 515, while the tip is 80 high around 570 and
        // starts at 530, leaving a gap of 15. The other tips use this slot too, so moving one
        // means moving all four.
        var tipBuild = Tip(content, "TipBuild", new(0, 570), "Hold to build with your hammers");

        var tutorial = Rect(content, "Tutorial", new(0.5f, 0f), new(190, 330), new(150, 150));
        // Only references are stored here, so the tutorial holder can still get its hint and
        // widget afterwards.
        view.SetUpBuild(hold, build.Transform, flyInstancer, tipBuild, tutorial);
        var hint = Rect(tutorial, "Hint", new(0.5f), Vector2.Zero, new(150, 150));
        Rounded(Rect(hint, "Finger", new(0.5f), new(0, 10), new(70, 110)), UIStyle.Skin, 35f);
        Text(Rect(hint, "Hold", new(0.5f), new(0, -70), new(200, 50)), "<b>HOLD</b>", 36f, UIStyle.LightText);
        tutorial.AddComponent<UIWidgetMetaTutorial>().SetUp(hint);

        // Play, BackToActive and UnlockNext take the same place and size as Build, and WideButton
        // leaves them hidden until a state shows one.
        var play = WideButton(content, "Play", UIStyle.Accent, "<b>PLAY</b>");
        var tipPlay = Tip(content, "TipPlay", new(0, 570), "Win levels to earn more hammers");
        var back = WideButton(content, "BackToActive", UIStyle.Advert, "<b>BACK</b>");
        var unlockNext = WideButton(content, "UnlockNext", UIStyle.Build, "<b>NEXT LOCATION</b>");

        // A location not open yet.
        var lockIcon = Rect(content, "Lock", new(0.5f), new(0, 120), new(200, 220));
        Rounded(Rect(lockIcon, "Shackle", new(0.5f), new(0, 50), new(130, 150)), UIStyle.Steel, 65f);
        // Drawn over the shackle to make it look like a ring: 130 minus 76 leaves 27 on each side.
        // The body comes next and covers the lower ends.
        Rounded(Rect(lockIcon, "ShackleHole", new(0.5f), new(0, 40), new(76, 110)), UIStyle.LockBody, 38f);
        Rounded(Rect(lockIcon, "Body", new(0.5f), new(0, -40), new(200, 140)), UIStyle.Gold, 28f);
        Rounded(Rect(lockIcon, "Keyhole", new(0.5f), new(0, -40), new(34, 60)), UIStyle.Keyhole, 17f);
        var tipLocked = Tip(content, "TipLocked", new(0, 570), "Finish the location before this one to open it");
        var comingSoon = Tip(content, "ComingSoon", new(0, 570), "More locations are coming soon!");
        view.SetUpActions(play, tipPlay, back, unlockNext, lockIcon, tipLocked, comingSoon);

        // The count still needed by the building being filled, carried over it.
        var counter = Rect(content, "BuildingCounter", new(0.5f), new(0, 0), new(150, 80));
        Rounded(counter, UIStyle.Overlay, 40f);
        Hammer(counter, new(-42, 0), 46f);
        var counterText = Text(Rect(counter, "Count", new(0.5f), new(22, 0), new(96, 70)), "", UIStyle.BodySize * 0.85f, UIStyle.LightText);
        // The last argument is an empty 1 by 1 marker far outside the screen. OnShown copies its
        // position to the counter, so it must stay well beyond the visible area.
        view.SetUpBuildingCounter(counter.Transform, counterText, Rect(content, "OutOfView", new(0.5f), new(-4000, -4000), new(1, 1)).Transform);

        // Done after all the wiring, so the first enable finds a complete screen and OnShown can
        // hook up every button.
        content.SetActive(false);
        return screen;
    }

    // Hammers that leave the Build button for the building being filled, drawn over the diorama.
    private static FlyInstancer_02 FlyingHammers(SceneObject content)
    {
        var spawner = Rect(content, "FlyHammers", new(0.5f, 0f), new(-120, 430), new(10, 10));
        var item = Rect(spawner, "FlyHammer", new(0.5f), Vector2.Zero, new(10, 10));
        Hammer(item, Vector2.Zero, 110f);
        var fly = item.AddComponent<FlyItem_02>();
        // Heights of the arc in the interface's pixels.
        fly.amplitudeMin = 60f;
        fly.amplitudeMax = 150f;
        // This object is the template the instancer refers to, so it is kept inactive and does not
        // show as a stray hammer by the button.
        item.SetActive(false);
        var instancer = spawner.AddComponent<FlyInstancer_02>();
        instancer.pref = fly;
        return instancer;
    }

    private static UIWidgetMetaLocationProgressRewards ProgressBar(SceneObject content)
    {
        var root = Rect(content, "ProgressRewards", new(0.5f, 1f), new(0, -370), new(760, 120));
        var widget = root.AddComponent<UIWidgetMetaLocationProgressRewards>();
        var progress = Rect(root, "Progress", new(0.5f), Vector2.Zero, new(760, 120));
        var bar = Rect(progress, "Bar", new(0.5f), Vector2.Zero, new(700, 36));
        Rounded(bar, UIStyle.Overlay, 18f);
        var fillObject = new SceneObject("Fill", bar.Transform);
        Stretch(fillObject.AddComponent<RectTransform>());
        var fill = Rounded(fillObject, UIStyle.Done, 18f);
        fill.Filled = true;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var handleArea = new SceneObject("HandleArea", bar.Transform);
        Stretch(handleArea.AddComponent<RectTransform>());
        var slider = handleArea.AddComponent<Slider>();
        // The slider only places the handle along the bar; the player must not be able to drag the
        // building progress.
        slider.Interactable = false;
        var handle = Rect(handleArea, "Handle", new(0f, 0.5f), Vector2.Zero, new(56, 56));
        slider.HandleRect = handle.GetComponent<RectTransform>();
        var handleIcon = Rounded(handle, UIStyle.LightText, 28f);
        Hammer(handle, Vector2.Zero, 40f);

        var entries = new UIWidgetProgressRewardEntry[MaxBuildingsPerLocation];
        // Each entry starts inactive at the bar's centre. The bar's rectangle goes to the widget
        // along with them, since nothing here spaces them out.
        for (var i = 0; i < entries.Length; i++) entries[i] = RewardEntry(bar, i);
        widget.SetUp(root, progress, bar.GetComponent<RectTransform>()!, fill, slider, handleIcon, entries);
        return widget;
    }

    private static UIWidgetProgressRewardEntry RewardEntry(SceneObject bar, int index)
    {
        var obj = Rect(bar, "Reward" + index, new(0.5f), Vector2.Zero, new(96, 96));
        var entry = obj.AddComponent<UIWidgetProgressRewardEntry>();
        var glow = Rect(obj, "Glow", new(0.5f), Vector2.Zero, new(130, 130));
        Rounded(glow, UIStyle.SunGlow, 65f);

        var notAcquired = Rect(obj, "NotAcquired", new(0.5f), Vector2.Zero, new(96, 96));
        Rounded(notAcquired, UIStyle.Card, 26f);
        var acquired = Rect(obj, "Acquired", new(0.5f), Vector2.Zero, new(96, 96));
        Rounded(acquired, UIStyle.Done, 26f);
        // Two strokes make a tick: the short one leans left by 0.8 radians and the long one right
        // by 0.6. Their lower ends nearly meet, at about (0, -18) and (-6, -20), so a change to
        // one stroke's angle or length means moving it as well.
        Bar(acquired, new(-12, -6), new(14, 34), 0.8f, UIStyle.LightText);
        Bar(acquired, new(10, 4), new(14, 58), -0.6f, UIStyle.LightText);

        // Coins, lives, skipits, booster and multiple all fill the same box inside NotAcquired, so
        // hiding that parent hides whichever reward is showing.
        var coins = Rect(notAcquired, "Coins", new(0.5f), Vector2.Zero, new(96, 96));
        Rounded(Rect(coins, "Coin", new(0.5f), new(0, 10), new(54, 54)), UIStyle.Gold, 27f);
        var coinsCount = Label(coins);

        var lives = Rect(notAcquired, "Lives", new(0.5f), Vector2.Zero, new(96, 96));
        var heart = UIStyle.Heart;
        Rounded(Rect(lives, "HeartLeft", new(0.5f), new(-13, 22), new(34, 34)), heart, 17f);
        Rounded(Rect(lives, "HeartRight", new(0.5f), new(13, 22), new(34, 34)), heart, 17f);
        Bar(lives, new(0, 10), new(36, 36), MathF.PI / 4f, heart);
        var livesDuration = Label(lives);

        var skipits = Rect(notAcquired, "Skipits", new(0.5f), Vector2.Zero, new(96, 96));
        Rounded(Rect(skipits, "Ticket", new(0.5f), new(0, 10), new(62, 40)), UIStyle.Ticket, 8f);
        var skipitsCount = Label(skipits);

        var booster = Rect(notAcquired, "Booster", new(0.5f), Vector2.Zero, new(96, 96));
        var boosterIcon = Rounded(Rect(booster, "Icon", new(0.5f), new(0, 10), new(54, 54)), UIStyle.Booster, 12f);
        var boosterCount = Label(booster);

        var multiple = Rect(notAcquired, "Multiple", new(0.5f), Vector2.Zero, new(96, 96));
        Rounded(Rect(multiple, "Chest", new(0.5f), new(0, -4), new(72, 54)), UIStyle.Chest, 10f);
        Rounded(Rect(multiple, "Lid", new(0.5f), new(0, 24), new(78, 22)), UIStyle.ChestLid, 8f);
        Rounded(Rect(multiple, "Lock", new(0.5f), new(0, 6), new(16, 20)), UIStyle.Gold, 4f);

        entry.SetUpStates(glow, notAcquired, acquired, [notAcquired.Transform, acquired.Transform]);
        entry.SetUpRewards(coins, coinsCount, lives, livesDuration, skipits, skipitsCount, booster, boosterIcon, boosterCount, multiple);
        obj.SetActive(false);
        return entry;
    }

    /// <summary>
    /// The box is 34 high and centred 6 above the lower edge, so it hangs 11 below the card. The
    /// text is empty until the entry sets it.
    /// </summary>
    private static Label Label(SceneObject content) =>
        Text(Rect(content, "Count", new(0.5f, 0f), new(0, 6), new(96, 34)), "", 30f, UIStyle.DarkText);

    private static UIButtonDelayedClick WideButton(SceneObject content, string name, Vector4 colour, string caption)
    {
        var plain = UIButtons.Plain(content, name, new(0.5f, 0f), new(0, 430), new(560, 170), colour);
        var obj = plain.SceneObject;
        Text(Rect(obj, "Caption", new(0.5f), Vector2.Zero, new(540, 150)), caption, UIStyle.ButtonTextSize, UIStyle.LightText);
        var button = UIButtons.Scalable(plain);
        obj.SetActive(false);
        return button;
    }

    /// <summary>
    /// Unlike WideButton this leaves the button active, as the arrows' visibility comes from the
    /// view data.
    /// </summary>
    private static UIButtonDelayedClick RoundButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, string glyph)
    {
        var button = UIButtons.Round(parent, name, anchor, position, 130, UIStyle.Overlay);
        Text(Rect(button.SceneObject, "Glyph", new(0.5f), new(0, 4), new(120, 120)), $"<b>{glyph}</b>", 80f, UIStyle.LightText);
        return UIButtons.Scalable(button);
    }

    private static SceneObject Tip(SceneObject content, string name, Vector2 position, string text)
    {
        var obj = Rect(content, name, new(0.5f, 0f), position, new(820, 80));
        Rounded(obj, UIStyle.Overlay, 40f);
        Text(Rect(obj, "Text", new(0.5f), Vector2.Zero, new(800, 70)), text, UIStyle.BodySize * 0.8f, UIStyle.LightText);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The meta currency's icon: a tilted mallet drawn from two bars.</summary>
    public static SceneObject Hammer(SceneObject parent, Vector2 position, float size)
    {
        // Each measure is a share of size, so one drawing serves every use. At size 70 the handle
        // is 12.6 by 56 at y -7 and reaches up to 21, while the head is 49 by 21 at y 19.6 and
        // starts at 9.1, so the two overlap. The tilt is on the root and turns both together.
        var root = Rect(parent, "Hammer", new(0.5f), position, new(size, size));
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f);
        Rounded(Rect(root, "Handle", new(0.5f), new(0, -size * 0.1f), new(size * 0.18f, size * 0.8f)), UIStyle.Wood, size * 0.08f);
        Rounded(Rect(root, "Head", new(0.5f), new(0, size * 0.28f), new(size * 0.7f, size * 0.3f)), UIStyle.Steel, size * 0.08f);
        return root;
    }

    /// <summary>
    /// The radius is half the shorter side, which rounds the ends fully: a 14 by 34 bar gets 7. A
    /// positive angle, in radians, turns it anticlockwise.
    /// </summary>
    private static void Bar(SceneObject parent, Vector2 position, Vector2 size, float angle, Vector4 colour)
    {
        var bar = Rect(parent, "Bar", new(0.5f), position, size);
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        Rounded(bar, colour, Math.Min(size.X, size.Y) / 2f);
    }

}
