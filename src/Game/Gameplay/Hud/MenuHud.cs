/*
 * Builds the menu's whole scene tree in code and hands back an object that holds its main parts.
 * Install empties the UI's main screen and passes it to Build, which creates everything under one
 * inactive root, wires the views' fields and activates the root last. BuildBottom must run before
 * BuildMask, because the mask takes its targets from the booster list filled there.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Boosters;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Modules.UI;
using static Game.Gameplay.Hud.HudWidgets;

namespace Game.Gameplay.Hud;

/// <summary>
/// The menu HUD tree before play: the level title, the strip of neighbouring levels, the best result
/// with its crown, the level's time, the booster cards with their price tags and the play button.
/// </summary>
public sealed class MenuHud
{
    private MenuHud(SceneObject root) => Root = root;

    public SceneObject Root { get; }
    /// <summary>
    /// This and the other null! properties are filled by Build before it returns, so callers never
    /// see them null.
    /// </summary>
    public CommonUiMenuScreen Screen { get; private set; } = null!;
    public LevelPanelController LevelPanel { get; private set; } = null!;
    public UiPlayButton PlayButton { get; private set; } = null!;
    public Button PlayButtonControl { get; private set; } = null!;
    public TutorialMaskController Mask { get; private set; } = null!;
    public List<GenericBooster> Boosters { get; } = [];

    /// <summary>Builds the menu into the UI's main screen, in place of its stand-in content.</summary>
    public static MenuHud Install(UI ui, ArtConfig? art = null) => Build(ScreenContent(ui, UIPanelIds.MainScreen), art);

    public static MenuHud Build(Transform parent, ArtConfig? art = null)
    {
        var rootRt = Stretch(parent, "MenuHud");
        // Built inactive, so the views first enable with every field in place.
        rootRt.SceneObject.SetActive(false);
        var menu = new MenuHud(rootRt.SceneObject);
        var root = rootRt.Transform;

        var screen = root.SceneObject.AddComponent<CommonUiMenuScreen>();
        menu.Screen = screen;
        // The corner radius is half the height, which gives round ends; the other pill-shaped
        // panels keep the same ratio, so change both numbers together.
        var banner = Box(root, "Banner", Top, new Vector2(0, -90), new Vector2(700, 170), HudArt.Panel, 85f, pivot: Top);
        screen.title = Text(banner.Transform, "Title", "Level 1", 104f, HudArt.White);

        menu.LevelPanel = BuildStrip(root, art);

        var best = Box(root, "Best", Top, new Vector2(0, -610), new Vector2(860, 120), HudArt.Panel, 60f, pivot: Top);
        var bestLabel = Text(best.Transform, "Label", "<b>BEST</b>", 40f, HudArt.Gold, new Vector2(110, 60), new Vector2(30, 0), Left);
        // Text centres its pivot, which would spread this 110-wide label from -25 to 85. With the
        // left pivot it runs from 30 to 140, clear of the track placed at 150.
        bestLabel.RectTransform.Pivot = Left;
        bestLabel.Alignment = TextAnchor.MiddleLeft;
        var track = GameHud.ProgressTrack(best.Transform, new Vector2(150, 0));
        screen.progressRecord = track.record;
        track.record.Color = HudArt.Gold;
        screen.progressCurrent = track.current;
        screen.progressCrown = track.crown;

        var timer = Box(root, "Timer", Top, new Vector2(0, -770), new Vector2(300, 110), HudArt.Panel, 55f, pivot: Top);
        var clock = Box(timer.Transform, "Clock", Left, new Vector2(20, 0), new Vector2(66, 66), HudArt.White, 33f, pivot: Left);
        // The upright hand spans -3 to 23 and the level one -2 to 20, so they meet at the middle
        // of the face.
        Box(clock.Transform, "Hand", Center, new Vector2(0, 10), new Vector2(7, 26), HudArt.Ink, 3.5f);
        Box(clock.Transform, "Hand2", Center, new Vector2(9, 0), new Vector2(22, 7), HudArt.Ink, 3.5f);
        screen.timerText = Text(timer.Transform, "Time", "00:00", 66f, HudArt.White, new Vector2(190, 100), new Vector2(38, 0));
        // The whole panel, so that switching it off takes the clock along with the text.
        screen.timerObj = timer.SceneObject;

        BuildBottom(menu, root);
        BuildMask(menu, root);
        rootRt.SceneObject.SetActive(true);
        return menu;
    }

    private static LevelPanelController BuildStrip(Transform root, ArtConfig? art)
    {
        // The pivot is the centre here, unlike the panels around it: the strip covers 310 to 530
        // below the top, between the banner's end at 260 and the best result's start at 610.
        var strip = Child(root, "Levels", Top, new Vector2(0, -420), new Vector2(1000, 220));
        var panel = strip.SceneObject.AddComponent<LevelPanelController>();
        // The panel's own title and timer fields stay null and FillLevels skips them; in this tree
        // the title and time labels belong to the menu screen.
        panel.art = art;
        // As wide as the distance between the outer items' centres, -410 and 410, so its ends lie
        // behind them.
        Box(strip.Transform, "Road", Center, Vector2.Zero, new Vector2(820, 18), UIStyle.FadedText, 9f);
        var items = new LevelItem?[5];
        for (var i = 0; i < items.Length; i++)
        {
            var current = i == LevelPanelController.CurrentItemIndex;
            // From left to right the sizes are 104, 130, 200, 130 and 104.
            var size = current ? 200f : Math.Abs(i - 2) == 1 ? 130f : 104f;
            var holder = Child(strip.Transform, "Level" + i, Center, new Vector2((i - 2) * 205f, 0), new Vector2(size, size));
            var item = holder.SceneObject.AddComponent<LevelItem>();
            // LevelItem switches this inner object on and off, so the holder with the component
            // stays active when the number is hidden.
            var body = Stretch(holder.Transform, "Root");
            item.root = body.SceneObject;
            // Added before the back and 14 units larger, it shows as a border 7 units wide.
            Box(body.Transform, "Ring", Center, Vector2.Zero, new Vector2(size + 14, size + 14), current ? HudArt.GoldDark : UIStyle.RewardGlow, (size + 14) / 2);
            // Gold marks the current level, green the ones before it and the panel colour the ones
            // to come.
            item.backImage = Box(body.Transform, "Back", Center, Vector2.Zero, new Vector2(size, size), current ? HudArt.Gold : i < 2 ? HudArt.Green : HudArt.Panel, size / 2);
            item.text = Text(body.Transform, "Number", "", current ? 96f : 56f, HudArt.White);
            items[i] = item;
        }
        panel.SetUp(items);
        return panel;
    }

    private static void BuildBottom(MenuHud menu, Transform root)
    {
        // The bottom edge lies 60 units below the parent's, so 840 of the 900 units stay above it.
        var panel = Box(root, "BoosterPanel", Bottom, new Vector2(0, -60), new Vector2(1080, 900), HudArt.Panel, 70f, pivot: Bottom);
        Text(panel.Transform, "Header", "<b>Boosters</b>", 56f, HudArt.White, new Vector2(600, 80), new Vector2(0, 405), Center);
        // The order sets the columns at -335, 0 and 335 and also the order of the mask's targets,
        // which are looked up by TutorSelectionType; keep it in step with that enum.
        var types = new[] { BoosterButtonType.GenericSizeUp, BoosterButtonType.GenericTimeBoost, BoosterButtonType.GenericExpBoost };
        for (var i = 0; i < types.Length; i++)
            menu.Boosters.Add(BoosterButtons.CreateGeneric(panel.Transform, types[i], Center, new Vector2((i - 1) * 335f, 110)));

        var play = Box(panel.Transform, "PlayButton", Center, new Vector2(0, -250), new Vector2(660, 180), HudArt.Green, 90f);
        // Box turns touches off, and without this the button would get none.
        play.RaycastTarget = true;
        Box(play.Transform, "Gloss", Center, new Vector2(0, 40), new Vector2(600, 60), UIStyle.HudGloss, 30f);
        Text(play.Transform, "Caption", "<b>Play</b>", 100f, HudArt.White);
        menu.PlayButton = play.SceneObject.AddComponent<UiPlayButton>();
        menu.PlayButtonControl = UIButtons.On(play.SceneObject);
        menu.PlayButtonControl.OnClick += menu.PlayButton.OnClickedPlay;
    }

    private static void BuildMask(MenuHud menu, Transform root)
    {
        var mask = Stretch(root, "TutorialMask");
        // The controller sits outside the area it switches off, so hiding the mask does not
        // deactivate the controller itself.
        var controller = mask.SceneObject.AddComponent<TutorialMaskController>();
        var area = Stretch(mask.Transform, "Area");
        controller.root = area.SceneObject;
        controller.cg = area.SceneObject.AddComponent<CanvasGroup>();
        controller.unmask = area.SceneObject.AddComponent<UICutout>();
        controller.targets = menu.Boosters.Select(b => b.GetComponent<RectTransform>()).ToList();
        // The menu starts with the mask hidden and letting touches through.
        controller.DisableSelection(true);
        menu.Mask = controller;
    }
}
