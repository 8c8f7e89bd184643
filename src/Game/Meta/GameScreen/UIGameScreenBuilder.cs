using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.GameScreen;

/// <summary>
/// Draws "GameScreen": clear over the level, with the pause and restart buttons in the top-right
/// corner (and, in development builds, a skip to the next level). Places other parts hang on, children of the screen's content found by name:
/// <list type="bullet">
/// <item>"LevelHud": the level's own HUD (timer, progress, joystick), under everything else here.</item>
/// <item>"BoosterPanelPlace": the in-level booster panel, a strip across the screen above the banner (260 high).</item>
/// </list>
/// </summary>
public static class UIGameScreenBuilder
{
    public const string LevelHud = "LevelHud";
    public const string BoosterPanelPlace = "BoosterPanelPlace";
    public const string PauseButton = "PauseButton";
    public const string RestartButton = "RestartButton";

    private static readonly Vector4 ButtonBack = new(0.12f, 0.16f, 0.32f, 0.9f);
    private static readonly Vector4 ButtonRim = new(1f, 1f, 1f, 0.9f);

    /// <summary>The named place on the game screen's content, or null when there is none of that name.</summary>
    public static Transform? Place(UIScreen screen, string name) => screen._content?.Transform.Find(name);

    public static UIScreen Build(Transform parent)
    {
        var obj = new SceneObject(UIPanelIds.GameScreen, parent);
        Stretch(obj.AddComponent<RectTransform>());
        var screen = obj.AddComponent<UIScreen>();
        screen._screenName = UIPanelIds.GameScreen;
        screen._backFadeOutTime = 0f;
        var content = new SceneObject("Content", obj.Transform);
        Stretch(content.AddComponent<RectTransform>());
        screen._content = content;
        content.SetActive(false);
        obj.AddComponent<UIContentDataConsumer>()._content = content;

        // Made first, so the buttons above catch touches before the level's joystick.
        Stretch(new SceneObject(LevelHud, content.Transform).AddComponent<RectTransform>());
        var boosters = new SceneObject(BoosterPanelPlace, content.Transform);
        // Above the gameplay banner along the very bottom.
        boosters.AddComponent<RectTransform>().Set(Vector2.Zero, new(1f, 0f), new(0.5f, 0f), new(0, 170), new(0, 260));

        var view = content.AddComponent<UIGameScreen>();
        view._buttonPause = RoundButton(content, PauseButton, new(-100, -300), PauseIcon);
        view._buttonRestart = RoundButton(content, RestartButton, new(-100, -460), RestartIcon);
        // Escape pauses the level, as the pause button does.
        obj.AddComponent<DialogKeys>().CancelButton = view._buttonPause.SceneObject;
        content.AddComponent<UIWidgetHideOnGamePause>()._targets = [view._buttonPause.SceneObject, view._buttonRestart.SceneObject];
        DebugOverlay(content);
        return screen;
    }

    // Destroyed at its start in a release build.
    private static void DebugOverlay(SceneObject content)
    {
        var next = Rect(content, "DebugNextLevel", new(0f, 1f), new(120, -400), new(180, 80));
        var image = next.AddComponent<Image>();
        image.Color = new Vector4(0.1f, 0.1f, 0.12f, 0.55f);
        image.CornerRadius = 40f;
        Text(Rect(next, "Caption", new(0.5f), Vector2.Zero, new(180, 80)), "<b>NEXT >></b>", 36f, UIStyle.LightText);
        next.AddComponent<VantorixSDK.Core.Device.DevelopmentBuild>();
        next.AddComponent<UIDebugGameScreen>()._buttonNextLevel = next.AddComponent<Button>();
    }

    private static UIButtonScalable RoundButton(SceneObject content, string name, Vector2 position, Action<SceneObject> drawIcon)
    {
        var button = Rect(content, name, new(1f, 1f), position, new(140, 140));
        var rim = button.AddComponent<Image>();
        rim.Color = ButtonRim;
        rim.CornerRadius = 70f;
        Fill(Rect(button, "Back", new(0.5f), Vector2.Zero, new(124, 124)), ButtonBack, 62);
        drawIcon(Rect(button, "Icon", new(0.5f), Vector2.Zero, new(80, 80)));
        button.AddComponent<Button>();
        return button.AddComponent<UIButtonScalable>();
    }

    private static void PauseIcon(SceneObject icon)
    {
        Fill(Rect(icon, "Left", new(0.5f), new(-16, 0), new(20, 62)), UIStyle.LightText, 6);
        Fill(Rect(icon, "Right", new(0.5f), new(16, 0), new(20, 62)), UIStyle.LightText, 6);
    }

    // A ring with a gap at the top right, and a chevron at the gap's end turning clockwise.
    private static void RestartIcon(SceneObject icon)
    {
        Fill(Rect(icon, "Ring", new(0.5f), Vector2.Zero, new(66, 66)), UIStyle.LightText, 33);
        Fill(Rect(icon, "Hole", new(0.5f), Vector2.Zero, new(40, 40)), ButtonBack with { W = 1f }, 20);
        var gap = Rect(icon, "Gap", new(0.5f), new(22, 22), new(30, 30));
        gap.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Fill(gap, ButtonBack with { W = 1f }, 2);
        foreach (var (y, turn) in new[] { (6f, -1f), (-6f, 1f) })
        {
            var bar = Rect(icon, "Chevron", new(0.5f), new(8, 27 + y), new(24, 9));
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 4);
            Fill(bar, UIStyle.LightText, 4);
        }
    }

    private static void Fill(SceneObject obj, Vector4 colour, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
    }
}
