/*
 * Builds the panels a player passes through around a level as object trees under a given parent.
 * The loading screen and the message popup are put together here: a frame first, then pictures and
 * texts in the order they are drawn, then a view component that receives references to them, and
 * last the content is switched off. The game and main screens come from their own builders, and
 * this code only fills a named place in them. Skyline, Stars and CreatureFace draw the loading
 * screen's decorations from plain rounded rectangles.
 */
using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;
using VazezeZezureduv.Loading;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.App;

/// <summary>
/// The screens every level passes through: the loading screen, whose decorations depend on the screen
/// the player came from, the main screen, the game screen over the level, and the short message popup.
/// </summary>
public static class MetaCoreScreensBuilder
{
    /// <summary>Above the level's menu and HUD.</summary>
    public const int LoadingScreenSortOrder = 40;

    // The creature the levels are played with, in its first skin.
    private static readonly Vector4 Creature = Game.Gameplay.Skins.CreatureSkins.All[0].Body.ToVector4();

    public static UIScreen BuildLoadingScreen(Transform parent)
    {
        // It covers the level's own screens while the level loads behind it.
        var (screen, content) = UIPanelFrame.Screen(parent, UIPanelIds.LoadingScreen, new UIPanelLook(UIStyle.Sky, LoadingScreenSortOrder, FadeTime: null));
        Rect(content, "Haze", new(0.5f, 0f), new(0, 420), new(1200, 840)).AddComponent<Image>().Color = UIStyle.SkyLow;

        // The decorations are made before the title, level number and bar, so the texts are drawn
        // over them. The one skyline object is then listed under three of the four screen names
        // below.
        var skyline = Skyline(content);
        var stars = Stars(content);
        var creature = CreatureFace(content);

        var title = Rect(content, "Title", new(0.5f, 0.5f), new(0, 330), new(900, 200));
        Text(title, "<b>YOMZI</b>", 120f, UIStyle.LightText);
        var level = content.AddComponent<UIWidgetLevelNumber>();
        level.SetUp(Text(Rect(content, "LevelNumber", new(0.5f, 0.5f), new(0, 170), new(800, 110)), "", UIStyle.TitleSize, UIStyle.LightText));
        var bar = Rect(content, "LoadingBar", new(0.5f, 0.5f), new(0, 40), new(560, 44));
        var barImage = bar.AddComponent<Image>();
        barImage.Color = UIStyle.LoadingBar;
        barImage.CornerRadius = 22f;
        // Same anchor, position and size as the bar and made after it, so the word lies on top of
        // the bar; move both together.
        Text(Rect(content, "Loading", new(0.5f, 0.5f), new(0, 40), new(560, 44)), "<b>LOADING</b>", UIStyle.BodySize * 0.8f, UIStyle.DarkText);

        var view = screen.SceneObject.AddComponent<UILoadingScreen>();
        view.SetUp(
        [
            // A first start comes from no screen at all; it shows the city as the main screen does.
            UILoadingScreen.ContextByScreenName.For("", [skyline]),
            UILoadingScreen.ContextByScreenName.For(UIPanelIds.MainScreen, [skyline]),
            UILoadingScreen.ContextByScreenName.For(UIPanelIds.WinScreen, [stars, skyline]),
            UILoadingScreen.ContextByScreenName.For(UIPanelIds.GameScreen, [creature]),
        ]);
        content.SetActive(false);
        return screen;
    }

    public static UIScreen BuildGameScreen(Transform parent)
    {
        var screen = VazezeZezureduv.GameScreen.UIGameScreenBuilder.Build(parent);
        // Place can give null; the game screen is then returned without a booster panel instead of
        // failing.
        if (VazezeZezureduv.GameScreen.UIGameScreenBuilder.Place(screen, VazezeZezureduv.GameScreen.UIGameScreenBuilder.BoosterPanelPlace) is { } place)
            VazezeZezureduv.Boosters.BoosterPanelBuilder.Build(place.SceneObject);
        return screen;
    }

    public static UIScreen BuildMainScreen(Transform parent)
    {
        var screen = VazezeZezureduv.MainScreen.UIMainScreenBuilder.Build(parent);
        if (VazezeZezureduv.MainScreen.UIMainScreenBuilder.Place(screen, VazezeZezureduv.MainScreen.UIMainScreenBuilder.RightColumn) is { } column)
            VazezeZezureduv.Store.OfferPopupsBuilder.AddMainOfferButtons(column);
        return screen;
    }

    public static UIPopup BuildMessagePopup(Transform parent)
    {
        // Purchase results show over the offer popup they came from; the message fades itself.
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.MessagePopup,
            new UIPanelLook(null, VazezeZezureduv.Store.UILoadingPopupBuilder.ModalSortOrder, FadeTime: null));
        var obj = popup.SceneObject;
        // Solid, with a light rim: a see-through card over the store's light tiles left its text grey on grey.
        var card = Rect(content, "Card", new(0.5f, 0.5f), Vector2.Zero, new(880, 240));
        // The card is 880 by 240 and the face 860 by 220, both centred, which leaves a rim of 10
        // on every side.
        Rounded(card, UIStyle.LightText, UIStyle.CornerRadius + 6f);
        Rounded(Rect(card, "Face", new(0.5f), Vector2.Zero, new(860, 220)), UIStyle.HeaderBar, UIStyle.CornerRadius);
        var message = obj.AddComponent<UIMessagePopup>();
        // The canvas group is on the card, the parent of face and text, so one alpha value fades
        // rim, face and text together.
        message.SetUp(card.AddComponent<CanvasGroup>(),
            Text(Rect(card, "Text", new(0.5f), Vector2.Zero, new(800, 200)), "", UIStyle.BodySize * 1.1f, UIStyle.LightText));
        content.SetActive(false);
        return popup;
    }

    private static SceneObject Skyline(SceneObject content)
    {
        var skyline = Rect(content, "CitySkyline", new(0.5f, 0f), new(0, 260), new(1200, 520));
        float[] heights = [300, 440, 240, 500, 360, 280, 420];
        // Seven heights share 1200, so a slot is about 171.4 wide; adding a height narrows the
        // slots and the row still fills the skyline.
        var width = 1200f / heights.Length;
        for (var i = 0; i < heights.Length; i++)
        {
            // The centre of slot i, measured from the skyline's middle: i = 0 gives about -514, i
            // = 3 gives 0 and i = 6 gives about 514. Using half the height as y stands the
            // building on the bottom edge, and taking 14 off the width leaves a gap to the next
            // one.
            var x = -600f + width * (i + 0.5f);
            var block = Rect(skyline, "Building" + i, new(0.5f, 0f), new(x, heights[i] / 2f), new(width - 14f, heights[i]));
            var image = block.AddComponent<Image>();
            image.Color = i % 2 == 0 ? UIStyle.Building : UIStyle.BuildingLight;
            image.CornerRadius = 10f;
            // The cast rounds down: 240 / 110 gives 2 windows and 500 / 110 gives 4. The fourth
            // sits 360 below the roof, which the 440 building still holds.
            for (var row = 0; row < (int)(heights[i] / 110f); row++)
            {
                var lit = Rect(block, "Window" + row, new(0.5f, 1f), new((row % 2 == 0 ? -1 : 1) * width * 0.18f, -60f - row * 100f), new(36, 46));
                var w = lit.AddComponent<Image>();
                w.Color = UIStyle.Window;
                w.CornerRadius = 6f;
            }
        }
        return skyline;
    }

    private static SceneObject Stars(SceneObject content)
    {
        var stars = Rect(content, "WinStars", new(0.5f, 0.5f), new(0, 560), new(900, 200));
        float[] xs = [-220, 0, 220];
        float[] sizes = [110, 150, 110];
        for (var i = 0; i < xs.Length; i++)
        {
            // The middle star is larger and sits 30 higher than its neighbours; a corner radius of
            // half the size makes them discs.
            var star = Rect(stars, "Star" + i, new(0.5f), new(xs[i], i == 1 ? 20 : -10), new(sizes[i], sizes[i]));
            var image = star.AddComponent<Image>();
            image.Color = UIStyle.Gold;
            image.CornerRadius = sizes[i] / 2f;
        }
        return stars;
    }

    private static SceneObject CreatureFace(SceneObject content)
    {
        var body = Rect(content, "Creature", new(0.5f, 0f), new(0, 420), new(420, 420));
        var image = body.AddComponent<Image>();
        image.Color = Creature;
        image.CornerRadius = 210f;
        foreach (var x in new[] { -80f, 80f })
        {
            var eye = Rect(body, "Eye", new(0.5f), new(x, 60), new(96, 96));
            var white = eye.AddComponent<Image>();
            white.Color = UIStyle.LightText;
            white.CornerRadius = 48f;
            // Both pupils are shifted by the same (8, -6), so the eyes look one way; with a radius
            // of 22 they stay inside the white's radius of 48.
            var pupil = Rect(eye, "Pupil", new(0.5f), new(8, -6), new(44, 44)).AddComponent<Image>();
            pupil.Color = UIStyle.DarkText;
            pupil.CornerRadius = 22f;
        }
        var mouth = Rect(body, "Mouth", new(0.5f), new(0, -90), new(200, 60)).AddComponent<Image>();
        mouth.Color = UIStyle.DarkText;
        mouth.CornerRadius = 30f;
        return body;
    }
}
