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

    private static readonly Vector4 ButtonBack = UIStyle.RoundButtonBack;

    /// <summary>The named place on the game screen's content, or null when there is none of that name.</summary>
    public static Transform? Place(UIScreen screen, string name) => screen.Content?.Transform.Find(name);

    public static UIScreen Build(Transform parent)
    {
        var (screen, content) = UIPanelFrame.Screen(parent, UIPanelIds.GameScreen, new UIPanelLook(null, FadeTime: null));
        var obj = screen.SceneObject;
        content.SetActive(false);
        obj.AddComponent<UIContentDataConsumer>().SetUp(content);

        // Made first, so the buttons above catch touches before the level's joystick.
        Stretch(new SceneObject(LevelHud, content.Transform).AddComponent<RectTransform>());
        var boosters = new SceneObject(BoosterPanelPlace, content.Transform);
        // Above the gameplay banner along the very bottom.
        boosters.AddComponent<RectTransform>().Set(Vector2.Zero, new(1f, 0f), new(0.5f, 0f), new(0, 170), new(0, 260));

        var view = content.AddComponent<UIGameScreen>();
        var pause = RoundButton(content, PauseButton, new(-100, -300), PauseIcon);
        var restart = RoundButton(content, RestartButton, new(-100, -460), RestartIcon);
        view.SetUp(pause, restart);
        // Escape pauses the level, as the pause button does.
        obj.AddComponent<DialogKeys>().CancelButton = pause.SceneObject;
        content.AddComponent<UIWidgetHideOnGamePause>().SetUp([pause.SceneObject, restart.SceneObject]);
        DebugOverlay(content);
        return screen;
    }

    // Destroyed at its start in a release build.
    private static void DebugOverlay(SceneObject content)
    {
        var button = UIButtons.Plain(content, "DebugNextLevel", new(0f, 1f), new(120, -400), new(180, 80), UIStyle.DebugButton);
        var next = button.SceneObject;
        Text(Rect(next, "Caption", new(0.5f), Vector2.Zero, new(180, 80)), "<b>NEXT >></b>", 36f, UIStyle.LightText);
        next.AddComponent<VantorixSDK.Core.Device.DevelopmentBuild>();
        next.AddComponent<UIDebugGameScreen>().SetUp(button);
    }

    private static UIButtonScalable RoundButton(SceneObject content, string name, Vector2 position, Action<SceneObject> drawIcon)
    {
        var round = UIButtons.Round(content, name, new(1f, 1f), position, 140, UIStyle.RoundButtonRim);
        var button = round.SceneObject;
        Fill(Rect(button, "Back", new(0.5f), Vector2.Zero, new(124, 124)), ButtonBack, 62);
        drawIcon(Rect(button, "Icon", new(0.5f), Vector2.Zero, new(80, 80)));
        return UIButtons.Scalable(round);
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
