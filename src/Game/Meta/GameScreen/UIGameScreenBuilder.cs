using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.GameScreen;

/// <summary>
/// Draws "GameScreen": clear over the level, with the pause and restart buttons in the top-right
/// corner. Places other parts hang on, children of the screen's content found by name:
/// <list type="bullet">
/// <item>"LevelHud": the level's own HUD (timer, progress, joystick), under everything else here.</item>
/// <item>"BoosterPanelPlace": the in-level booster panel, a strip along the bottom (280 high).</item>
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
        boosters.AddComponent<RectTransform>().Set(Vector2.Zero, new(1f, 0f), new(0.5f, 0f), new(0, 40), new(0, 280));

        var view = content.AddComponent<UIGameScreen>();
        view._buttonPause = RoundButton(content, PauseButton, new(-100, -300), PauseIcon);
        view._buttonRestart = RoundButton(content, RestartButton, new(-100, -460), RestartIcon);
        return screen;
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

    // A ring with a gap and an arrowhead: the ring from a white disc with the back colour punched in.
    private static void RestartIcon(SceneObject icon)
    {
        Fill(Rect(icon, "Ring", new(0.5f), Vector2.Zero, new(70, 70)), UIStyle.LightText, 35);
        Fill(Rect(icon, "Hole", new(0.5f), Vector2.Zero, new(42, 42)), ButtonBack with { W = 1f }, 21);
        Fill(Rect(icon, "Gap", new(0.5f), new(18, 18), new(30, 30)), ButtonBack with { W = 1f }, 4);
        var head = Rect(icon, "Arrow", new(0.5f), new(26, 28), new(26, 26));
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Fill(head, UIStyle.LightText, 3);
    }

    private static void Fill(SceneObject obj, Vector4 colour, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
    }
}
