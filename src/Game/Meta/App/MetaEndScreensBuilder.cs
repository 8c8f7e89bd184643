using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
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

    private static readonly Vector4 Gold = new(1f, 0.78f, 0.2f, 1f);
    private static readonly Vector4 Advert = new(0.25f, 0.55f, 0.95f, 1f);
    private static readonly Vector4 Ticket = new(0.85f, 0.35f, 0.65f, 1f);
    private static readonly Vector4[] SectorColours =
    [
        new(0.95f, 0.45f, 0.3f, 1f), new(0.3f, 0.75f, 0.45f, 1f), new(0.55f, 0.35f, 0.9f, 1f), new(0.25f, 0.6f, 0.95f, 1f),
    ];

    public static UIScreen BuildWinScreen(Transform parent)
    {
        var obj = new SceneObject(UIPanelIds.WinScreen, parent);
        Stretch(obj.AddComponent<RectTransform>());
        var screen = obj.AddComponent<UIScreen>();
        screen._screenName = UIPanelIds.WinScreen;
        screen._backFadeOutTime = 0f;
        var content = new SceneObject("Content", obj.Transform);
        Stretch(content.AddComponent<RectTransform>());
        screen._content = content;
        var layer = content.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = EndScreenSortOrder;
        content.AddComponent<Image>().Color = UIStyle.ScreenBackground;

        var view = obj.AddComponent<UIWinScreen>();
        view._textTitle = Text(Rect(content, "Title", new(0.5f, 1f), new(0, -300), new(1000, 160)), "", 96f, Gold);
        var coinsBar = Rect(content, "Coins", new(1f, 1f), new(-200, -90), new(300, 90));
        Rounded(coinsBar, UIStyle.HeaderBar, 45f);
        Coin(coinsBar, new(-110, 0), 60);
        view._textCoins = Text(Rect(coinsBar, "Count", new(0.5f), new(30, 0), new(200, 80)), "0", UIStyle.BodySize, UIStyle.LightText);

        var rewardRow = Rect(content, "Reward", new(0.5f, 1f), new(0, -500), new(600, 150));
        Coin(rewardRow, new(-90, 0), 110);
        var meta = Rect(content, "MetaCurrency", new(0.5f, 1f), new(0, -640), new(400, 90));
        view._contentMetaCurrencyReward = meta;
        Rounded(meta, UIStyle.HeaderBar, 45f);
        view._textMetaCurrencyReward = Text(Rect(meta, "Text", new(0.5f), Vector2.Zero, new(380, 80)), "", UIStyle.BodySize, UIStyle.LightText);

        view._widgetRouletteWrapper = BuildRoulette(content, rewardRow);

        var regular = Rect(content, "RegularReward", new(0.5f, 0f), new(0, 230), UIStyle.ButtonSize);
        Rounded(regular, UIStyle.Accent, UIStyle.ButtonSize.Y / 2);
        view._buttonRegularReward = regular.AddComponent<Button>();
        Coin(regular, new(-120, 0), 70);
        view._textRegularReward = Text(Rect(regular, "Caption", new(0.5f), new(40, 0), new(300, 130)), "", UIStyle.ButtonTextSize, UIStyle.LightText);
        // Shown only with the roulette: the level's coins as they are.
        view._textRegularReward.SceneObject.SetActive(true);
        content.SetActive(false);
        return screen;
    }

    private static UIWidgetRouletteWrapper BuildRoulette(SceneObject content, SceneObject rewardRow)
    {
        var root = Rect(content, "Roulette", new(0.5f), new(0, 0), new(1000, 760));
        var wrapper = root.AddComponent<UIWidgetRouletteWrapper>();
        var roulette = root.AddComponent<UIWidgetRoulette>();
        wrapper._widgetRoulette = roulette;

        // The sectors sit on an arc below the pivot's top, left to right; each end spot marks the sector's right edge.
        var pivot = Rect(root, "Pivot", new(0.5f), new(0, -300), new(40, 40));
        Rounded(pivot, UIStyle.LightText, 20f);
        var texts = new List<Label>();
        var spots = new List<Transform>();
        var images = new List<Image>();
        const float radius = 600f, spread = 76f;
        for (var i = 0; i < 4; i++)
        {
            var centre = 38f - spread / 8f - i * spread / 4f;
            var end = 38f - (i + 1) * spread / 4f;
            var c = ArcPoint(centre, radius);
            var cell = Rect(pivot, "Sector" + i, new(0.5f), c, new(176, 130));
            Rounded(cell, SectorColours[i], 24f);
            // The lamp above the sector blinks when it wins.
            var image = Rounded(Rect(pivot, "Lamp" + i, new(0.5f), ArcPoint(centre, radius + 100f), new(36, 36)), new Vector4(0f, 0f, 0f, 1f), 18f);
            var label = Text(Rect(cell, "Multiplier", new(0.5f), Vector2.Zero, new(190, 120)), "", UIStyle.TitleSize, UIStyle.LightText);
            var spot = Rect(pivot, "EndSpot" + i, new(0.5f), ArcPoint(i == 3 ? end - 40f : end, radius), new(2, 2));
            texts.Add(label);
            spots.Add(spot.Transform);
            images.Add(image);
        }
        roulette._sectorTexts = texts.ToArray();
        roulette._sectorEndSpots = spots.ToArray();
        roulette._sectorImages = images.ToArray();
        var pointer = Rect(pivot, "Pointer", new(0.5f), Vector2.Zero, new(0, 0));
        var needle = Rect(pointer, "Needle", new(0.5f), new(0, 250), new(24, 500));
        Rounded(needle, UIStyle.LightText, 12f);
        roulette._rectTrPointer = pointer.Transform;

        var value = Text(Rect(rewardRow, "Value", new(0.5f), new(60, 0), new(300, 140)), "", 90f, Gold);
        wrapper._textRewardList = [value];

        var free = Rect(root, "FreeButton", new(0.5f, 0f), new(0, -30), UIStyle.ButtonSize);
        Rounded(free, Gold, UIStyle.ButtonSize.Y / 2);
        Text(Rect(free, "Caption", new(0.5f), Vector2.Zero, UIStyle.ButtonSize), "<b>SPIN FREE</b>", UIStyle.ButtonTextSize, UIStyle.DarkText);
        wrapper._buttonRewardFree = free.AddComponent<Button>();

        var paid = Rect(root, "PaidButtons", new(0.5f, 0f), new(0, -30), new(1000, 150));
        wrapper._contentPerAds = paid;
        var ads = Rect(paid, "AdvertButton", new(0.5f), new(-255, 0), new(470, 150));
        Rounded(ads, Advert, 75f);
        Text(Rect(ads, "Caption", new(0.5f), Vector2.Zero, new(460, 140)), "<b>WATCH AD</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        wrapper._buttonRewardPerAds = ads.AddComponent<Button>();
        var ticket = Rect(paid, "SkipTicketButton", new(0.5f), new(255, 0), new(470, 150));
        Rounded(ticket, Ticket, 75f);
        Text(Rect(ticket, "Caption", new(0.5f), Vector2.Zero, new(460, 140)), "<b>USE TICKET</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        wrapper._buttonRewardPerSkipits = ticket.AddComponent<Button>();

        var blocker = Rect(root, "Blocker", new(0.5f), Vector2.Zero, new(1080, 1920));
        blocker.AddComponent<Image>().Color = new Vector4(0f, 0f, 0f, 0.01f);
        blocker.SetActive(false);
        wrapper._goButtonsBlocker = blocker;
        return wrapper;
    }

    public static UIPopup BuildLosePopup(Transform parent)
    {
        var obj = new SceneObject(UIPanelIds.LosePopup, parent);
        Stretch(obj.AddComponent<RectTransform>());
        var popup = obj.AddComponent<UIPopup>();
        popup._popupName = UIPanelIds.LosePopup;
        var content = new SceneObject("Content", obj.Transform);
        Stretch(content.AddComponent<RectTransform>());
        var layer = content.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = EndScreenSortOrder;
        content.AddComponent<Image>().Color = UIStyle.Dim;
        popup._content = content;
        popup.cg = content.AddComponent<CanvasGroup>();
        popup._backFadeOutTime = 0.2f;

        var card = Rect(content, "Card", new(0.5f), new(0, 40), new(900, 1100));
        Rounded(card, UIStyle.Card, UIStyle.CornerRadius);
        var view = obj.AddComponent<UILosePopup>();
        Text(Rect(card, "Title", new(0.5f, 1f), new(0, -110), new(800, 140)), "<b>OUT OF TIME?</b>", UIStyle.TitleSize, UIStyle.DarkText);

        var reason = Rect(card, "Reason", new(0.5f, 1f), new(0, -380), new(800, 360));
        view._contentHolderLoseReason = reason;
        var icon = Rect(reason, "Icon", new(0.5f), new(0, 40), new(800, 300));
        view._loseReasonIconContent = icon;
        var clock = Rect(icon, "Clock", new(0.5f), new(0, 40), new(200, 200));
        Rounded(clock, new Vector4(0.9f, 0.3f, 0.25f, 1f), 100f);
        Rounded(Rect(clock, "Face", new(0.5f), Vector2.Zero, new(160, 160)), UIStyle.LightText, 80f);
        Rounded(Rect(clock, "Hand", new(0.5f), new(0, 30), new(14, 70)), UIStyle.DarkText, 7f);
        Rounded(Rect(clock, "HandShort", new(0.5f), new(22, 0), new(50, 14)), UIStyle.DarkText, 7f);
        view._loseReasonDescriptionText = Text(Rect(icon, "Description", new(0.5f), new(0, -120), new(760, 80)), "", UIStyle.BodySize, UIStyle.DarkText);

        var streak = Rect(card, "WinStreak", new(0.5f, 1f), new(0, -380), new(800, 360));
        view._contentHolderWinStreak = streak;
        Text(Rect(streak, "Warning", new(0.5f), new(0, 60), new(780, 100)), "You will lose your win streak!", UIStyle.BodySize, UIStyle.DarkText);
        view._textWinStreakLoseCount = Text(Rect(streak, "Count", new(0.5f), new(0, -60), new(400, 120)), "", UIStyle.TitleSize, new Vector4(0.9f, 0.3f, 0.25f, 1f));
        streak.SetActive(false);

        var coins = Rect(card, "KeepPlayingCoins", new(0.5f, 0f), new(0, 470), new(700, 150));
        Rounded(coins, UIStyle.Accent, 75f);
        view._buttonKeepPlaying = coins.AddComponent<Button>();
        Text(Rect(coins, "Caption", new(0.5f), new(-90, 0), new(420, 140)), "<b>+15 s</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        Coin(coins, new(120, 0), 64);
        view._textKeepPlaying = Text(Rect(coins, "Cost", new(0.5f), new(220, 0), new(160, 140)), "", UIStyle.ButtonTextSize, UIStyle.LightText);

        var ads = Rect(card, "KeepPlayingAdvert", new(0.5f, 0f), new(0, 300), new(700, 150));
        Rounded(ads, Advert, 75f);
        view._buttonKeepPlayingPerAds = ads.AddComponent<Button>();
        Text(Rect(ads, "Caption", new(0.5f), Vector2.Zero, new(680, 140)), "<b>+15 s  WATCH AD</b>", UIStyle.ButtonTextSize, UIStyle.LightText);

        var giveUp = Rect(card, "GiveUp", new(0.5f, 0f), new(0, 130), new(500, 120));
        Rounded(giveUp, UIStyle.MutedText, 60f);
        view._buttonGiveUp = giveUp.AddComponent<Button>();
        Text(Rect(giveUp, "Caption", new(0.5f), Vector2.Zero, new(480, 110)), "<b>GIVE UP</b>", UIStyle.BodySize, UIStyle.DarkText);

        var giveUpStreak = Rect(card, "GiveUpWinStreak", new(0.5f, 0f), new(0, 130), new(500, 120));
        Rounded(giveUpStreak, new Vector4(0.9f, 0.3f, 0.25f, 1f), 60f);
        view._buttonLoseWinStreak = giveUpStreak.AddComponent<Button>();
        Text(Rect(giveUpStreak, "Caption", new(0.5f), Vector2.Zero, new(480, 110)), "<b>GIVE UP ANYWAY</b>", UIStyle.BodySize, UIStyle.LightText);
        giveUpStreak.SetActive(false);
        view._widgetOfferLose = VazezeZezureduv.Store.OfferPopupsBuilder.AddLoseOffer(content, card);

        content.SetActive(false);
        return popup;
    }

    private static Vector2 ArcPoint(float degrees, float radius)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(a) * radius, MathF.Cos(a) * radius);
    }

    private static void Coin(SceneObject parent, Vector2 position, float size)
    {
        var coin = Rect(parent, "Coin", new(0.5f), position, new(size, size));
        Rounded(coin, Gold, size / 2f);
        Rounded(Rect(coin, "Shine", new(0.5f), Vector2.Zero, new(size * 0.6f, size * 0.6f)), new Vector4(1f, 0.88f, 0.45f, 1f), size * 0.3f);
    }

    private static Image Rounded(SceneObject obj, Vector4 colour, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        return image;
    }
}
