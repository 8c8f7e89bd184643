/*
 * Builds the win screen and the lose popup as object trees whose view components get references to
 * their parts. Both methods make a frame and a view, add the parts, hand them over through SetUp
 * and switch the content off last. They share BuildRewardedAds, which stacks an advert button and
 * a ticket button in one spot; the win screen reaches it through BuildRoulette. Small helpers draw
 * coins, icons and reward pills from rounded rectangles. Objects made later are drawn over earlier
 * ones, so the order of creation is part of the layout.
 */
using System.Numerics;
using Common;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Fly;
using Modules.UI;
using static Modules.UI.UIParts;
using VazezeZezureduv.Lose;
using VazezeZezureduv.Win;

namespace VazezeZezureduv.App;

/// <summary>The end of a level: the end screen with its roulette, and the lose popup.</summary>
public static class MetaEndScreensBuilder
{
    /// <summary>Above the level's own cards, below the loading screen.</summary>
    public const int EndScreenSortOrder = 30;

    /// <summary>
    /// The order matters beyond drawing: the coin target must exist before the emitters that fly to
    /// it, and the reward row before the roulette, which puts its value text into that row.
    /// </summary>
    public static UIScreen BuildWinScreen(Transform parent)
    {
        // Its own animation opens it: no fade.
        var (screen, content) = UIPanelFrame.Screen(parent, UIPanelIds.WinScreen,
            new UIPanelLook(UIStyle.ScreenBackground, EndScreenSortOrder, FadeTime: null, Group: true));
        var obj = screen.SceneObject;

        var view = obj.AddComponent<UIWinScreen>();
        var animator = content.AddComponent<Animator>();
        animator.Controller = WinScreenAnimations.Screen(out var open);
        // The animator is handed to the view switched off, so assigning the controller does not
        // start the opening animation while the screen is still being built.
        animator.Enabled = false;
        var contentEvents = content.AddComponent<UIPanelContentEvents>();

        var title = content.AddComponent<UIWidgetIsWinContent>();
        title.SetUp(Text(Rect(content, "Title", new(0.5f, 1f), new(0, -300), new(1000, 160)), "", UIStyle.NumberSize, UIStyle.Gold));

        var coinsBar = Rect(content, "Coins", new(1f, 1f), new(-200, -90), new(300, 90));
        Rounded(coinsBar, UIStyle.HeaderBar, 45f);
        var coinsIcon = Coin(coinsBar, new(-110, 0), 60);
        // The coin in the counter is the one landing point for all four emitters below, so moving
        // the counter moves the end of their flights too.
        var target = coinsIcon.AddComponent<FlyTarget>();
        var coinsWidget = coinsBar.AddComponent<UIWidgetCoins>();
        coinsWidget.SetUp(Text(Rect(coinsBar, "Count", new(0.5f), new(30, 0), new(200, 80)), "0", UIStyle.BodySize, UIStyle.LightText));

        var rewardRow = Rect(content, "Reward", new(0.5f, 1f), new(0, -500), new(600, 150));
        Coin(rewardRow, new(-90, 0), 110);

        // The earned rewards sit in a row under the title; each pops in on its own.
        var rewards = Rect(content, "Rewards", new(0.5f, 1f), new(0, -650), new(1000, 110));
        // Three pills 300 wide at -330, 0 and 330 leave gaps of 30 and fit the 1000-wide row.
        // SetUpRewards takes the meta currency pill without its event receiver, which is why the
        // fourth value is dropped here while the other two pills are passed whole.
        var (metaContent, metaText, metaAnimator, _) = RewardPill(rewards, "MetaCurrency", new(-330, 0), MetaIcon);
        view.SetUpRewards((metaContent, metaText, metaAnimator),
            RewardPill(rewards, "WinStreak", new(0, 0), FlameIcon), RewardPill(rewards, "WeeklyContest", new(330, 0), CupIcon));

        // Left for the progress-feature fill.
        var featureParent = Rect(content, "ProgressFeature", new(0.5f, 0f), new(0, 420), new(900, 120)).Transform;
        var feature = VazezeZezureduv.Progress.ProgressFeaturePopupBuilder.BuildFill(featureParent.SceneObject, new(0.5f), Vector2.Zero);

        // BuildRoulette runs as an argument here, so its objects come after the progress feature
        // and before the regular button in drawing order.
        view.SetUp(animator, open, contentEvents, title, target, coinsWidget, featureParent, feature, BuildRoulette(content, rewardRow));

        // On content 1920 high the button's centre is at -960 + 230 = -730 from the middle, which
        // is where the FlyCoinsRegular emitter below is placed; move the two together.
        var regularButton = UIButtons.Plain(content, "RegularReward", new(0.5f, 0f), new(0, 230), UIStyle.ButtonSize, UIStyle.Accent);
        var regular = regularButton.SceneObject;
        // Enter takes the coins as they are; there is no way back from the end screen.
        obj.AddComponent<DialogKeys>().SubmitButton = regular;
        var regularCoin = Coin(regular, new(-120, 0), 70).Transform;
        var regularText = Text(Rect(regular, "Caption", new(0.5f), new(40, 0), new(300, 130)), "", UIStyle.ButtonTextSize, UIStyle.LightText);

        // Last, so the coins fly over everything else.
        view.SetUpPayout(regularButton, regularCoin, regularText,
            CoinEmitter(content, "FlyCoinsRegular", new(0, -730), target),
            CoinEmitter(content, "FlyCoinsFree", new(0, -30), target),
            CoinEmitter(content, "FlyCoinsPerAds", new(-255, -30), target),
            CoinEmitter(content, "FlyCoinsPerSkipits", new(255, -30), target));
        content.SetActive(false);
        return screen;
    }

    /// <summary>A coin emitter: ten coins fly from here to the counter whenever it is turned on.</summary>
    private static SceneObject CoinEmitter(SceneObject content, string name, Vector2 position, FlyTarget target)
    {
        var emitter = Rect(content, name, new(0.5f), position, new(10, 10));
        // Switched off before the instancer is added: with isPlayWhenEnabled set, an active
        // emitter could send its coins off while the screen is being built.
        emitter.SetActive(false);
        var picture = Rect(emitter, "Coin", new(0.5f), Vector2.Zero, new(70, 70));
        // The coin is a child of the picture that carries the fly item, and is renamed because
        // Coin gives its object the same name as that picture.
        Coin(picture, Vector2.Zero, 70).Name = "Body";
        var item = picture.AddComponent<FlyItem>();
        item.sclMin = 0.8f;
        item.sclMax = 1.1f;
        // A coin is round: a tilt would only show as a square corner.
        item.rotMin = item.rotMax = 0f;
        picture.SetActive(false);
        var instancer = emitter.AddComponent<FlyInstancer>();
        instancer.pref = item;
        instancer.target = target;
        instancer.isPlayWhenEnabled = true;
        // Item and instancer point at each other, so this link can only be set once both exist.
        item.flyInstancer = instancer;
        return emitter;
    }

    /// <summary>
    /// Builds one hidden reward pill: the caller's icon action draws into an 80 by 80 square on the
    /// left, and the label starts empty. The pill is returned switched off, so whoever gives the
    /// reward has to turn it on as well as fill in the text.
    /// </summary>
    private static (SceneObject, Label, Animator, UIWidgetAnimationEventsCurrencyReceiver) RewardPill(SceneObject parent, string name, Vector2 position,
        Action<SceneObject> icon)
    {
        var pill = Rect(parent, name, new(0.5f), position, new(300, 100));
        Rounded(pill, UIStyle.HeaderBar, 50f);
        var mark = Rect(pill, "Icon", new(0.5f), new(-95, 0), new(80, 80));
        icon(mark);
        var label = Text(Rect(pill, "Text", new(0.5f), new(40, 0), new(200, 90)), "", UIStyle.BodySize, UIStyle.LightText);
        var animator = pill.AddComponent<Animator>();
        animator.Controller = WinScreenAnimations.Reward();
        var receiver = pill.AddComponent<UIWidgetAnimationEventsCurrencyReceiver>();
        pill.SetActive(false);
        return (pill, label, animator, receiver);
    }

    // The meta currency: a blue gem.
    private static void MetaIcon(SceneObject mark)
    {
        var gem = Rect(mark, "Gem", new(0.5f), Vector2.Zero, new(56, 56));
        // Turned by 45 degrees, the 56 square measures about 79 from corner to corner, so it just
        // fits the 80 mark. The shine is a child of the gem and turns with it.
        gem.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Rounded(gem, UIStyle.Gem, 8f);
        Rounded(Rect(gem, "Shine", new(0.5f), new(-8, 8), new(20, 20)), UIStyle.GemShine, 5f);
    }

    // The win streak: a flame of three drops.
    private static void FlameIcon(SceneObject mark)
    {
        Rounded(Rect(mark, "Outer", new(0.5f), new(0, -4), new(60, 70)), UIStyle.Flame, 30f);
        // The tip overlaps the outer drop in the same colour, so both read as one shape; the inner
        // drop is made last to lie on top.
        Rounded(Rect(mark, "Tip", new(0.5f), new(0, 26), new(30, 40)), UIStyle.Flame, 15f);
        Rounded(Rect(mark, "Inner", new(0.5f), new(0, -12), new(32, 40)), UIStyle.FlameCore, 16f);
    }

    // The weekly contest: a cup on a foot.
    private static void CupIcon(SceneObject mark)
    {
        Rounded(Rect(mark, "Bowl", new(0.5f), new(0, 10), new(60, 50)), UIStyle.Gold, 22f);
        // The stem reaches from -34 to -10 and so runs 5 into the bowl and 6 into the foot, which
        // leaves no gaps between the parts.
        Rounded(Rect(mark, "Stem", new(0.5f), new(0, -22), new(14, 24)), UIStyle.Gold, 4f);
        Rounded(Rect(mark, "Foot", new(0.5f), new(0, -34), new(44, 12)), UIStyle.Gold, 6f);
    }

    /// <summary>
    /// Builds four sectors, their lamps and end spots around one pivot, then the pointer that turns
    /// about the same pivot, then the buttons. The value text is the exception: it goes into the
    /// caller's reward row, beside the coin there.
    /// </summary>
    private static UIWidgetRouletteWrapper BuildRoulette(SceneObject content, SceneObject rewardRow)
    {
        var root = Rect(content, "Roulette", new(0.5f), new(0, 0), new(1000, 760));
        var wrapper = root.AddComponent<UIWidgetRouletteWrapper>();
        var roulette = root.AddComponent<UIWidgetRoulette>();

        // The sectors sit on an arc below the pivot's top, left to right; each end spot marks the sector's right edge.
        var pivot = Rect(root, "Pivot", new(0.5f), new(0, -300), new(40, 40));
        Rounded(pivot, UIStyle.LightText, 20f);
        var texts = new List<Label>();
        var spots = new List<Transform>();
        var images = new List<Image>();
        // The loop writes half the spread as 38 and the sector count as 4, so a change to the
        // spread or the count has to be carried into those numbers, and the sector colours must
        // have an entry for every index.
        const float radius = 600f, spread = 76f;
        for (var i = 0; i < 4; i++)
        {
            // Angles run from 38 on the left to -38 on the right, 19 degrees a sector. Sector 0
            // has its centre at 38 - 9.5 = 28.5 and its end at 19; sector 3 has its centre at
            // -28.5 and its end at -38.
            var centre = 38f - spread / 8f - i * spread / 4f;
            var end = 38f - (i + 1) * spread / 4f;
            var c = ArcPoint(centre, radius);
            // The cells are not turned along the arc. Neighbouring centres are about 187 to 198
            // apart sideways, so a cell much wider than 176 would touch the next one.
            var cell = Rect(pivot, "Sector" + i, new(0.5f), c, new(176, 130));
            Rounded(cell, UIStyle.RouletteSectors[i], 24f);
            // The lamp above the sector blinks when it wins.
            var image = Rounded(Rect(pivot, "Lamp" + i, new(0.5f), ArcPoint(centre, radius + 100f), new(36, 36)), UIStyle.LampOff, 18f);
            var label = Text(Rect(cell, "Multiplier", new(0.5f), Vector2.Zero, new(190, 120)), "", UIStyle.TitleSize, UIStyle.LightText);
            // The last end spot is the exception to the right-edge rule: it is pushed 40 degrees
            // further, from -38 to -78, to about (587, 125), which leaves slack beyond the last
            // cell.
            var spot = Rect(pivot, "EndSpot" + i, new(0.5f), ArcPoint(i == 3 ? end - 40f : end, radius), new(2, 2));
            texts.Add(label);
            spots.Add(spot.Transform);
            images.Add(image);
        }
        var pointer = Rect(pivot, "Pointer", new(0.5f), Vector2.Zero, new(0, 0));
        // The needle is 500 long with its centre 250 above the pointer, so its lower end lies
        // exactly on the pivot. Turning the pointer, which is what the roulette receives, then
        // swings the needle around that end.
        var needle = Rect(pointer, "Needle", new(0.5f), new(0, 250), new(24, 500));
        Rounded(needle, UIStyle.LightText, 12f);
        // The three arrays are matched by index: text, end spot and lamp i belong to the same
        // sector.
        roulette.SetUp(texts.ToArray(), spots.ToArray(), images.ToArray(), pointer.Transform);

        var value = Text(Rect(rewardRow, "Value", new(0.5f), new(60, 0), new(300, 140)), "", 90f, UIStyle.Gold);

        var free = UIButtons.Pill(root, "FreeButton", "SPIN FREE", new(0, -30), UIStyle.ButtonSize, UIStyle.Gold,
            textColour: UIStyle.DarkText, anchor: new(0.5f, 0f));

        // One of the two shows: the advert button, or the ticket button while tickets are owned.
        var paid = Rect(root, "PaidButtons", new(0.5f, 0f), new(0, -30), new(640, 150));
        var widget = BuildRewardedAds(paid, new(640, 150), "<b>MULTIPLY  AD</b>", "<b>MULTIPLY  TICKET</b>");

        // Made after the buttons so that it covers them when switched on; it starts off, or the
        // roulette could not be pressed.
        var blocker = Rect(root, "Blocker", new(0.5f), Vector2.Zero, new(1080, 1920));
        blocker.AddComponent<Image>().Color = UIStyle.TouchBlocker;
        blocker.SetActive(false);
        wrapper.SetUp(roulette, [value], free, widget, ButtonOf(paid, "AdvertButton"), ButtonOf(paid, "SkipTicketButton"), blocker);
        return wrapper;
    }

    /// <summary>
    /// Two pairs share a place on the card: the reason and the win-streak warning, and the two
    /// give-up buttons. The streak half of both starts switched off, which fits
    /// LoseFlow.LosePopupGiveUp: a first give-up may only mark the warning as shown and return
    /// false, leaving the popup open.
    /// </summary>
    public static UIPopup BuildLosePopup(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.LosePopup, UIPanelLook.DimmedPopup(EndScreenSortOrder));
        var obj = popup.SceneObject;

        var card = UIPanelFrame.Card(content, new(0, 40), new(900, 1100));
        var view = obj.AddComponent<UILosePopup>();
        UIPanelFrame.Title(card, "OUT OF TIME?", new(0.5f, 1f), new(0, -110), new(800, 140), UIStyle.DarkText);

        var reason = Rect(card, "Reason", new(0.5f, 1f), new(0, -380), new(800, 360));
        // The description is a child of the icon object, so hiding the icon hides the text as
        // well.
        var icon = Rect(reason, "Icon", new(0.5f), new(0, 40), new(800, 300));
        var clock = Rect(icon, "Clock", new(0.5f), new(0, 40), new(200, 200));
        Rounded(clock, UIStyle.Danger, 100f);
        Rounded(Rect(clock, "Face", new(0.5f), Vector2.Zero, new(160, 160)), UIStyle.LightText, 80f);
        Rounded(Rect(clock, "Hand", new(0.5f), new(0, 30), new(14, 70)), UIStyle.DarkText, 7f);
        Rounded(Rect(clock, "HandShort", new(0.5f), new(22, 0), new(50, 14)), UIStyle.DarkText, 7f);
        var description = Text(Rect(icon, "Description", new(0.5f), new(0, -120), new(760, 80)), "", UIStyle.BodySize, UIStyle.DarkText);

        var streak = Rect(card, "WinStreak", new(0.5f, 1f), new(0, -380), new(800, 360));
        Text(Rect(streak, "Warning", new(0.5f), new(0, 60), new(780, 100)), "You will lose your win streak!", UIStyle.BodySize, UIStyle.DarkText);
        var streakCount = Text(Rect(streak, "Count", new(0.5f), new(0, -60), new(400, 120)), "", UIStyle.TitleSize, UIStyle.Danger);
        streak.SetActive(false);

        var keepPlaying = UIButtons.Plain(card, "KeepPlayingCoins", new(0.5f, 0f), new(0, 470), new(700, 150), UIStyle.Accent);
        var coins = keepPlaying.SceneObject;
        // The seconds are plain text here and in the advert and ticket captions below; nothing in
        // this builder reads them from a config, so a changed bonus time needs all three edited.
        Text(Rect(coins, "Caption", new(0.5f), new(-90, 0), new(420, 140)), "<b>+15 s</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        Coin(coins, new(120, 0), 64);
        // Empty until the popup is filled: the price depends on the lose config and travels in the
        // context that LoseFlow.Handle builds.
        var cost = Text(Rect(coins, "Cost", new(0.5f), new(220, 0), new(160, 140)), "", UIStyle.ButtonTextSize, UIStyle.LightText);

        var buttons = card.AddComponent<UIWidgetLoseButtonsYomzi>();
        var ads = Rect(card, "KeepPlayingAdvert", new(0.5f, 0f), new(0, 300), new(700, 150));
        var rewardedAds = BuildRewardedAds(ads, new(700, 150), "<b>+15 s  WATCH AD</b>", "<b>+15 s  USE TICKET</b>");

        var giveUp = UIButtons.Plain(card, "GiveUp", new(0.5f, 0f), new(0, 130), new(500, 120), UIStyle.MutedText);
        buttons.SetUp(giveUp, rewardedAds);
        Text(Rect(giveUp.SceneObject, "Caption", new(0.5f), Vector2.Zero, new(480, 110)), "<b>GIVE UP</b>", UIStyle.BodySize, UIStyle.DarkText);

        // Left for the lose offer.
        Rect(card, "LoseOffer", new(0.5f, 0f), new(0, -100), new(800, 140));

        var loseWinStreak = UIButtons.Plain(card, "GiveUpWinStreak", new(0.5f, 0f), new(0, 130), new(500, 120), UIStyle.Danger);
        var giveUpStreak = loseWinStreak.SceneObject;
        Text(Rect(giveUpStreak, "Caption", new(0.5f), Vector2.Zero, new(480, 110)), "<b>GIVE UP ANYWAY</b>", UIStyle.BodySize, UIStyle.LightText);
        giveUpStreak.SetActive(false);
        // AddLoseOffer runs while the arguments are evaluated, after the rest of the card, so what
        // it adds comes last in drawing order.
        view.SetUp(reason, icon, description, streak, streakCount, keepPlaying, cost, buttons, loseWinStreak,
            VazezeZezureduv.Store.OfferPopupsBuilder.AddLoseOffer(content, card));

        content.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Finds a button by the name BuildRewardedAds gave it, so a rename there must be repeated at
    /// the callers. A missing child throws at once, while a child without a Button gives null
    /// despite the exclamation mark.
    /// </summary>
    private static Button ButtonOf(SceneObject parent, string name) => parent.Transform.Find(name)!.SceneObject.GetComponent<Button>()!;

    /// <summary>
    /// Zero degrees points straight up and positive angles go left, hence the minus on the sine: 90
    /// gives (-radius, 0), and 28.5 at radius 600 gives about (-286, 527).
    /// </summary>
    private static Vector2 ArcPoint(float degrees, float radius)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(a) * radius, MathF.Cos(a) * radius);
    }

    /// <summary>
    /// Returns the outer disc, so callers can attach parts to it or rename it; the shine is 60
    /// percent of the size, 66 for a coin of 110.
    /// </summary>
    private static SceneObject Coin(SceneObject parent, Vector2 position, float size)
    {
        var coin = Rect(parent, "Coin", new(0.5f), position, new(size, size));
        Rounded(coin, UIStyle.Gold, size / 2f);
        Rounded(Rect(coin, "Shine", new(0.5f), Vector2.Zero, new(size * 0.6f, size * 0.6f)), UIStyle.GoldLight, size * 0.3f);
        return coin;
    }

    /// <summary>
    /// The advert button (pressable while a video is ready, a spinner until then) and, in its place while tickets are owned,
    /// the skip-ticket button, side by side under <paramref name="parent"/>, which is the widget's content.
    /// </summary>
    public static UIWidgetRewardedAdsWrapper BuildRewardedAds(SceneObject parent, Vector2 size, string advertCaption, string ticketCaption)
    {
        // The widget sits on the parent and also gets it as its content, so the parent should hold
        // nothing but these buttons.
        var widget = parent.AddComponent<UIWidgetRewardedAdsWrapper>();

        var adsButton = UIButtons.Plain(parent, "AdvertButton", new(0.5f), Vector2.Zero, size, UIStyle.Advert);
        var ads = adsButton.SceneObject;
        // The owners play their own click.
        var perAds = UIButtons.Scalable(adsButton, playClickSound: false);
        var caption = Text(Rect(ads, "Caption", new(0.5f), new(30, 0), new(size.X - 100, size.Y - 10)), advertCaption, UIStyle.ButtonTextSize, UIStyle.LightText);
        // A small screen with a play mark; the spinner turns in its place until a video is ready.
        var icon = Rect(ads, "AdIcon", new(0.5f), new(-size.X / 2f + 60, 0), new(70, 56));
        Rounded(icon, UIStyle.LightText, 12f);
        Rounded(Rect(icon, "Play", new(0.5f), new(3, 0), new(22, 26)), UIStyle.Advert, 6f);
        var spinner = Rect(ads, "Spinner", new(0.5f), new(-size.X / 2f + 60, 0), new(60, 60));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            // Eight dots 45 degrees apart, clockwise from the top: dot 0 is at (0, 22) and dot 2
            // at (22, 0). The index also goes into the colour, so the dots differ in shade and the
            // turning can be seen.
            Rounded(Rect(spinner, "Dot" + i, new(0.5f), new(MathF.Sin(a) * 22f, MathF.Cos(a) * 22f), new(12, 12)),
                UIStyle.SpinnerDot(0.3f, i, 8), 6f);
        }
        var spin = spinner.AddComponent<UIWidgetSpinner>();
        spin.SetUp(spinner.Transform, 240f);
        spinner.SetActive(false);
        var availability = ads.AddComponent<UIWidgetAdsAvailabilityDefault>();
        availability.SetUp(adsButton, icon, spinner, caption, UIStyle.FadedText);

        // Same centre and size as the advert button, so the two cover each other exactly and only
        // one may be active at a time.
        var ticketButton = UIButtons.Plain(parent, "SkipTicketButton", new(0.5f), Vector2.Zero, size, UIStyle.Ticket);
        var ticket = ticketButton.SceneObject;
        var perSkipits = UIButtons.Scalable(ticketButton, playClickSound: false);
        Text(Rect(ticket, "Caption", new(0.5f), new(30, 0), new(size.X - 100, size.Y - 10)), ticketCaption, UIStyle.ButtonTextSize, UIStyle.LightText);
        var stub = Rect(ticket, "TicketIcon", new(0.5f), new(-size.X / 2f + 60, 0), new(76, 50));
        Rounded(stub, UIStyle.Gold, 10f);
        Rounded(Rect(stub, "Notch", new(0.5f), Vector2.Zero, new(8, 36)), UIStyle.Ticket, 4f);
        var iconAnimator = stub.AddComponent<Animator>();
        iconAnimator.Controller = SkipitsIconAnimation();
        widget.SetUp(parent, perAds, availability, perSkipits, iconAnimator);
        // The advert button is the one left on at the start. The ticket is switched off only after
        // SetUp has received its button and animator.
        ticket.SetActive(false);
        return widget;
    }

    // "Play" tears the ticket away: it grows, turns and fades within the input lock; "Skipits_Start" is the ticket at rest.
    private static AnimatorController SkipitsIconAnimation()
    {
        var c = new AnimatorController("SkipitsIcon");
        c.AddParameter("Play", AnimatorParameterType.Trigger);
        // The idle clip holds full scale, no turn and full alpha at both keys, because the spend
        // clip ends small, turned and invisible; returning here brings the ticket back.
        var start = c.BaseLayer.AddState("Skipits_Start", new AnimationClip("SkipitsIdle", 0.1f)
            .AnimateScale((0f, 1f), (0.1f, 1f)).Animate(AnimationProperty.RotationZ, (0f, 0f), (0.1f, 0f)).Animate(AnimationProperty.Alpha, (0f, 1f), (0.1f, 1f)));
        // The clip's length comes from the widget, but the keys are fixed and end at 0.85, so a
        // change to that constant needs new keys. Alpha stays at 1 until 0.5 and then drops,
        // reaching one half at 0.675.
        var play = c.BaseLayer.AddState("Skipits_Play", new AnimationClip("SkipitsSpend", UIWidgetRewardedAdsWrapper.SpendSkipitsAnimationInSec)
            .AnimateScale((0f, 1f), (0.25f, 1.5f), (0.85f, 0.6f))
            .Animate(AnimationProperty.RotationZ, (0f, 0f), (0.85f, -35f))
            .Animate(AnimationProperty.Alpha, (0f, 1f), (0.5f, 1f), (0.85f, 0f)));
        c.BaseLayer.DefaultState = start;
        // The trigger works from any state, so no separate transition out of the idle state is
        // needed; the exit-time transition below leads back once the clip has played.
        c.BaseLayer.AddAnyStateTransition(play).When("Play");
        play.AddTransition(start).AtExitTime();
        return c;
    }

}
