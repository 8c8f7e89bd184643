using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Progress;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.MainScreen;

/// <summary>
/// Draws "MainScreen": an evening city under a wide sky, the creature waiting on the street, the
/// coin and lives counters along the top, the level strip and Play. Places other parts hang on, all
/// children of the screen's content found by name (<see cref="Place"/>):
/// <list type="bullet">
/// <item>"LeftColumn", "RightColumn": feature buttons, stacked from the top by a vertical layout (buttons about 170 x 170).</item>
/// <item>"SettingsPlace": the settings button, in the top-right corner (150 x 150).</item>
/// <item>"Coins", "Lives": the counters in the top bar, the targets of flying currency.</item>
/// </list>
/// </summary>
public static class UIMainScreenBuilder
{
    public const string LeftColumn = "LeftColumn";
    public const string RightColumn = "RightColumn";
    public const string SettingsPlace = "SettingsPlace";
    public const string Coins = "Coins";
    public const string Lives = "Lives";
    public const string PlayButton = "PlayButton";
    public const int LevelStripLength = 3;

    private const float TopBarHeight = 170f;
    private const float ColumnWidth = 170f;
    private const float ColumnTop = 500f;

    // The creature the levels are played with, in its first skin.
    private static readonly Vector4 Creature = Game.Gameplay.Skins.CreatureSkins.All[0].Body.ToVector4();
    private static readonly Vector4 CreatureBelly = Game.Gameplay.Skins.CreatureSkins.All[0].Belly.ToVector4();

    /// <summary>The named place on a screen's content, or null when the screen has none of that name.</summary>
    public static Transform? Place(UIScreen screen, string name) => screen.Content?.Transform.Find(name);

    public static UIScreen Build(Transform parent)
    {
        var (screen, content) = UIPanelFrame.Screen(parent, UIPanelIds.MainScreen, new UIPanelLook(null, FadeTime: null));
        content.SetActive(false);

        Backdrop(content);
        // The sky and the street fill the whole screen: the level behind it need not be drawn.
        content.AddComponent<ScreenCover>();
        var view = content.AddComponent<UIMainScreen>();
        Title(content);
        view.SetUp(LevelStrip(content), Play(content));
        TopBar(content);
        Column(content, LeftColumn, 0f);
        Column(content, RightColumn, 1f);
        return screen;
    }

    // ---- the scene -----------------------------------------------------------------------

    private static void Backdrop(SceneObject content)
    {
        // The sky in thin bands from deep blue overhead to a warm glow over the roofs.
        const int bands = 24;
        for (var i = 0; i < bands; i++)
        {
            var t = (float)i / (bands - 1);
            var colour = t < 0.6f ? Vector4.Lerp(UIStyle.MainSkyLow, UIStyle.MainSkyMiddle, t / 0.6f) : Vector4.Lerp(UIStyle.MainSkyMiddle, UIStyle.MainSkyTop, (t - 0.6f) / 0.4f);
            Band(content, "Sky" + i, 0.2f + 0.8f * i / bands, 0.2f + 0.8f * (i + 1) / bands + 0.002f, colour);
        }
        Fill(Rect(content, "SunGlow", new(0.78f, 0.62f), Vector2.Zero, new(280, 280)), UIStyle.Sun with { W = 0.3f }, 140);
        Fill(Rect(content, "Sun", new(0.78f, 0.62f), Vector2.Zero, new(220, 220)), UIStyle.Sun with { W = 0.5f }, 110);
        Fill(Rect(content, "SunCore", new(0.78f, 0.62f), Vector2.Zero, new(170, 170)), UIStyle.Sun, 85);
        CloudAt(content, "CloudLeft", 0.18f, 590f, 1f);
        CloudAt(content, "CloudRight", 0.7f, 345f, 0.8f);

        // Two rows of houses: a pale far row and a lit near row, wide enough for any window shape.
        var far = Rect(content, "FarSkyline", new(0.5f, 0.2f), new(0, 230), new(2600, 460));
        float[] farHeights = [260, 380, 300, 440, 280, 360, 420, 250, 340, 400, 300, 380, 270];
        Row(far, farHeights, 200f, UIStyle.FarBuilding, UIStyle.FarBuilding, lit: false);
        var near = Rect(content, "CitySkyline", new(0.5f, 0.2f), new(0, 170), new(2600, 340));
        float[] nearHeights = [220, 300, 180, 330, 240, 200, 310, 260, 190, 290, 230, 320, 210];
        Row(near, nearHeights, 200f, UIStyle.MainBuilding, UIStyle.MainBuildingLight, lit: true);

        var street = Rect(content, "Street", new(0.5f, 0f), Vector2.Zero, new(0, 0));
        street.GetComponent<RectTransform>()!.Set(Vector2.Zero, new(1f, 0.2f), new(0.5f), Vector2.Zero, Vector2.Zero);
        Fill(street, UIStyle.Pavement, 0);
        var road = Rect(street, "Road", new(0.5f), Vector2.Zero, Vector2.Zero);
        // Above the tab bar, which covers the lower half of the street.
        road.GetComponent<RectTransform>()!.Set(new(0f, 0.58f), new(1f, 0.92f), new(0.5f), Vector2.Zero, Vector2.Zero);
        Fill(road, UIStyle.Road, 0);
        for (var i = -6; i <= 6; i++)
            Fill(Rect(road, "Stripe" + (i + 6), new(0.5f), new(i * 220, 0), new(120, 18)), UIStyle.Window with { W = 0.8f }, 9);

        CreatureOnStreet(content);
    }

    private static void Band(SceneObject content, string name, float bottom, float top, Vector4 colour)
    {
        var band = new SceneObject(name, content.Transform);
        band.AddComponent<RectTransform>().Set(new(0f, bottom), new(1f, top), new(0.5f), Vector2.Zero, Vector2.Zero);
        Fill(band, colour, 0);
    }

    // Placed from the top, as the title is: on a taller window a cloud placed by height would drift
    // down behind the white tagline.
    private static void CloudAt(SceneObject content, string name, float x, float fromTop, float scale)
    {
        var cloud = Rect(content, name, new(x, 1f), new(0, -fromTop), new(360, 140));
        cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Fill(Rect(cloud, "Base", new(0.5f), new(0, -25), new(340, 80)), UIStyle.Cloud, 40);
        Fill(Rect(cloud, "PuffLeft", new(0.5f), new(-70, 10), new(140, 120)), UIStyle.Cloud, 60);
        Fill(Rect(cloud, "PuffRight", new(0.5f), new(60, 20), new(170, 150)), UIStyle.Cloud, 75);
    }

    private static void Row(SceneObject row, float[] heights, float width, Vector4 colour, Vector4 alternate, bool lit)
    {
        var start = -width * heights.Length / 2f;
        for (var i = 0; i < heights.Length; i++)
        {
            var x = start + width * (i + 0.5f);
            var block = Rect(row, "Building" + i, new(0.5f, 0f), new(x, heights[i] / 2f), new(width - 12f, heights[i]));
            Fill(block, i % 2 == 0 ? colour : alternate, 10);
            if (!lit) continue;
            for (var floor = 0; floor < (int)((heights[i] - 40f) / 80f); floor++)
            for (var side = -1; side <= 1; side += 2)
            {
                // Not every window is lit: a fixed pattern, so the picture is the same every run.
                var on = (i * 7 + floor * 3 + side) % 4 != 0;
                Fill(Rect(block, $"Window{floor}{side}", new(0.5f, 1f), new(side * width * 0.2f, -50f - floor * 80f), new(40, 48)),
                    on ? UIStyle.Window : UIStyle.MainBuilding with { W = 0.6f }, 6);
            }
        }
    }

    private static void CreatureOnStreet(SceneObject content)
    {
        Fill(Rect(content, "CreatureShadow", new(0.5f, 0.2f), new(0, -55), new(360, 60)), UIStyle.Shadow, 30);
        // Pivot at its feet, so its breath lifts it off the street rather than through it.
        var body = Rect(content, "Creature", new(0.5f, 0.2f), new(0, -65), new(380, 330));
        body.GetComponent<RectTransform>()!.Pivot = new(0.5f, 0f);
        body.AddComponent<UIWidgetIdleScale>().SetUp(new Vector3(1.04f, 0.95f, 1f), 0.9f);
        Fill(body, Creature, 165);
        Fill(Rect(body, "Belly", new(0.5f, 0f), new(0, 95), new(240, 170)), CreatureBelly, 85);
        foreach (var x in new[] { -75f, 75f })
        {
            var eye = Rect(body, "Eye", new(0.5f), new(x, 70), new(100, 100));
            Fill(eye, UIStyle.LightText, 50);
            Fill(Rect(eye, "Pupil", new(0.5f), new(6, 4), new(48, 48)), UIStyle.DarkText, 24);
            Fill(Rect(eye, "Shine", new(0.5f), new(18, 18), new(16, 16)), UIStyle.LightText, 8);
        }
        var mouth = Rect(body, "Mouth", new(0.5f), new(0, -40), new(150, 70));
        Fill(mouth, UIStyle.Mouth, 35);
        Fill(Rect(mouth, "Tongue", new(0.5f, 0f), new(0, 14), new(80, 28)), UIStyle.Tongue, 14);
    }

    private static void Title(SceneObject content)
    {
        var title = Rect(content, "Title", new(0.5f, 1f), new(0, -TopBarHeight - 150), new(900, 200));
        Text(Rect(title, "Shadow", new(0.5f), new(6, -8), new(900, 200)), "<b>YOMZI</b>", 160f, UIStyle.TitleShadow);
        Text(Rect(title, "Text", new(0.5f), Vector2.Zero, new(900, 200)), "<b>YOMZI</b>", 160f, UIStyle.Gold);
        Text(Rect(content, "Tagline", new(0.5f, 1f), new(0, -TopBarHeight - 270), new(900, 70)), "<b>Eat. Grow. Eat bigger.</b>", UIStyle.BodySize, UIStyle.LightText);
    }

    // ---- top bar -------------------------------------------------------------------------

    private static void TopBar(SceneObject content)
    {
        var bar = new SceneObject("TopBar", content.Transform);
        bar.AddComponent<RectTransform>().Set(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0, TopBarHeight));

        var coins = Rect(bar, Coins, new(0f, 0.5f), new(40 + 170, -5), new(340, 110));
        coins.GetComponent<RectTransform>()!.Pivot = new(0.5f);
        Fill(coins, UIStyle.CounterPill, 55);
        var coin = Rect(coins, "Icon", new(0f, 0.5f), new(55, 0), new(100, 100));
        Fill(coin, UIStyle.GoldDark, 50);
        Fill(Rect(coin, "Face", new(0.5f), new(0, 4), new(84, 84)), UIStyle.Gold, 42);
        Fill(Rect(coin, "Mark", new(0.5f), new(0, 4), new(22, 50)), UIStyle.GoldDark, 8);
        var widget = coins.AddComponent<UIWidgetCoins>();
        widget.SetUp(Text(Rect(coins, "Count", new(0.5f), new(40, 0), new(220, 90)), "0", 56f, UIStyle.LightText));

        var lives = UIWidgetLivesBuilder.Build(bar.Transform, new Vector2(0f, 0.5f), new Vector2(410, -5));
        lives.SceneObject.Name = Lives;

        Rect(content, SettingsPlace, new(1f, 1f), new(-105, -TopBarHeight / 2f - 5), new(150, 150));
    }

    private static void Column(SceneObject content, string name, float side)
    {
        var column = new SceneObject(name, content.Transform);
        // From under the tagline down to the street, against its own edge of the screen, beside the strip and Play.
        column.AddComponent<RectTransform>().Set(new(side, 1f / 3f), new(side, 1f), new(side, 1f),
            new(side == 0f ? 20f : -20f, -ColumnTop), new(ColumnWidth, -ColumnTop));
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
    }

    // ---- level strip and Play -------------------------------------------------------------

    private static UIWidgetProgressLevel[] LevelStrip(SceneObject content)
    {
        var strip = Rect(content, "LevelStrip", new(0.5f, 0.2f), new(0, 640), new(900, 260));
        Fill(Rect(strip, "Path", new(0.5f), new(0, 20), new(480, 22)), UIStyle.FadedText, 11);
        var widgets = new UIWidgetProgressLevel[LevelStripLength];
        for (var i = 0; i < LevelStripLength; i++)
        {
            var current = i == 0;
            var size = current ? 190f : 150f;
            var node = Rect(strip, "Level" + i, new(0.5f), new(-240 + i * 240, 20), new(size, size));
            var mark = Rect(node, "CurrentLevel", new(0.5f), Vector2.Zero, new(size + 34, size + 34));
            Fill(mark, UIStyle.Gold with { W = 0.9f }, (size + 34) / 2f);
            mark.SetActive(false);
            Fill(Rect(node, "Rim", new(0.5f), Vector2.Zero, new(size, size)), UIStyle.LightText, size / 2f);
            Fill(Rect(node, "Face", new(0.5f), Vector2.Zero, new(size - 18, size - 18)), current ? UIStyle.PlayGreen : UIStyle.StripNode, (size - 18) / 2f);
            var number = Text(Rect(node, "Number", new(0.5f), new(0, 2), new(size - 30, size)), "", current ? 84f : 64f, UIStyle.LightText);

            var difficulty = node.AddComponent<UIWidgetLevelDifficulty>();
            difficulty.SetUp([Badge(node, "Hard", "HARD", UIStyle.Hard)], [Badge(node, "VeryHard", "VERY HARD", UIStyle.VeryHard)],
                [Badge(node, "SuperHard", "SUPER HARD", UIStyle.SuperHard)]);

            var widget = node.AddComponent<UIWidgetProgressLevel>();
            widget.SetUp(number, mark, difficulty);
            widgets[i] = widget;
        }
        return widgets;
    }

    private static SceneObject Badge(SceneObject node, string name, string caption, Vector4 colour)
    {
        var badge = Rect(node, "Badge" + name, new(0.5f, 0f), new(0, -38), new(220, 64));
        Fill(badge, colour, 32);
        Text(Rect(badge, "Caption", new(0.5f), Vector2.Zero, new(220, 64)), $"<b>{caption}</b>", 32f, UIStyle.LightText);
        badge.SetActive(false);
        return badge;
    }

    private static UIButtonScalable Play(SceneObject content)
    {
        var play = Rect(content, PlayButton, new(0.5f, 0.2f), new(0, 390), new(620, 190));
        // The button's own image only catches the touch (and its press squeezes the whole); the face is
        // drawn by a body that swells on its own, over a lower shade.
        Fill(play, UIStyle.Clear, 95).RaycastTarget = true;
        var body = Rect(play, "Body", new(0.5f), Vector2.Zero, new(620, 190));
        body.AddComponent<UIWidgetIdleScale>().SetUp(new Vector3(1.05f, 1.05f, 1f), 0.8f);
        Fill(Rect(body, "Shade", new(0.5f), new(0, -12), new(620, 190)), UIStyle.PlayGreenDark, 95);
        Fill(Rect(body, "Face", new(0.5f), Vector2.Zero, new(620, 190)), UIStyle.PlayGreen, 95);
        Fill(Rect(body, "Gloss", new(0.5f, 1f), new(0, -38), new(540, 50)), UIStyle.Gloss, 25);
        Text(Rect(body, "Caption", new(0.5f), new(0, 4), new(620, 190)), "<b>PLAY</b>", 100f, UIStyle.LightText);
        return UIButtons.Scalable(UIButtons.On(play));
    }

    private static Image Fill(SceneObject obj, Vector4 colour, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
