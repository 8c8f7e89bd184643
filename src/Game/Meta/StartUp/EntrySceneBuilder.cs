/*
 * Assembles the start-up object tree in code and returns its entry point. Build creates an
 * inactive root, hangs the canvas, the bar and the message line under it, wires them into the
 * pre-loading screen and the entry point, and only then activates the root. Rect and Text are its
 * helpers: one places a child by anchors, the other puts a centred label on it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.StartUp;

/// <summary>
/// Builds the entry scene: the entry point with the pre-loading screen beneath it (so the screen stays
/// up through the scene change until the game starts): the title, a rounded bar and a line for problems.
/// </summary>
public static class EntrySceneBuilder
{
    public const string EntryPointName = "EntryPoint";

    private static readonly Vector4 Ink = UIStyle.Ink;

    public static YomziEntryPoint Build(string entrySceneName, string mainSceneName)
    {
        var root = new SceneObject(EntryPointName);
        // Keeps the components added below from being enabled before their fields are set. The
        // pre-loading screen picks its behaviour in OnEnable, so it must have its slider and mode
        // by then.
        root.SetActive(false);
        var entry = root.AddComponent<YomziEntryPoint>();
        entry.entrySceneName = entrySceneName;
        entry.mainSceneName = mainSceneName;

        var canvas = new SceneObject("PreLoadingCanvas", root.Transform).AddComponent<Canvas>();
        // Over the game's own interface, which builds beneath it while start-up runs.
        canvas.SortOrder = 100;
        var screenObject = Rect(canvas.SceneObject, "PreLoadingScreen", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        screenObject.AddComponent<Image>().Color = UIStyle.StartUpBackground;

        Text(Rect(screenObject, "Title", new(0.5f, 0.62f), new(0.5f, 0.62f), Vector2.Zero, new(1000, 260)), "<b>YOMZI</b>", 200, Ink);
        Text(Rect(screenObject, "Tagline", new(0.5f, 0.62f), new(0.5f, 0.62f), new(0, -170), new(1000, 90)), "Eat. Grow. Eat bigger.", 56, Ink);

        var bar = Rect(screenObject, "Bar", new(0.5f, 0.3f), new(0.5f, 0.3f), Vector2.Zero, new(760, 64));
        var back = bar.AddComponent<Image>();
        back.Color = UIStyle.StartUpBarBack;
        // Half the bar's height of 64, so its ends are half circles.
        back.CornerRadius = 32;
        // Anchors from zero to one with no extra size make the fill cover the bar; the slider
        // takes this rectangle as its FillRect below.
        var fill = Rect(bar, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = UIStyle.StartUpBarFill;
        fillImage.CornerRadius = 32;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.Interactable = false;

        // Shares the bar's anchor but sits 120 lower: half the bar (32) plus half the message (80)
        // is 112, which leaves a gap of 8.
        var message = Text(Rect(screenObject, "Message", new(0.5f, 0.3f), new(0.5f, 0.3f), new(0, -120), new(980, 160)), "", UIStyle.SmallSize, Ink);
        message.SceneObject.SetActive(false);

        var screen = screenObject.AddComponent<UIPreLoadingScreen>();
        screen.SetUp(slider, message, UIPreLoadingScreen.BehaviourTypeWhenEnabled.Loading);
        entry.preLoadingScreen = screen;

        root.SetActive(true);
        return entry;
    }

    private static SceneObject Rect(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Set(anchorMin, anchorMax, new Vector2(0.5f), position, size);
        return obj;
    }

    private static Label Text(SceneObject obj, string text, float size, Vector4 color)
    {
        var label = obj.AddComponent<Label>();
        label.Text = Common.GameTexts.Caption(text);
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
