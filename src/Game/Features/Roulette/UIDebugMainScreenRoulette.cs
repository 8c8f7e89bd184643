using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.Roulette;

/// <summary>
/// The developer's way into the roulette offer, which no flow opens: a button on the main screen that
/// opens "RoulettePopup" at once, whether the feature is on or not. Development builds only: in a player
/// build it removes itself.
/// </summary>
public sealed class UIDebugMainScreenRoulette : Behaviour
{
    public const string ButtonName = "RouletteDebugButton";

    internal Button? _button;

    public void SetUp(Button button) => _button = button;

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_button is not null) _button.OnClick += OnClicked;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.OnClick -= OnClicked;
    }

    public void OnClicked()
    {
        Log.Info("Developer: the roulette popup.");
        UI.Instance?.OpenPopup(UIPanelIds.RoulettePopup);
    }

    /// <summary>A small pill on <paramref name="screen"/>'s content at <paramref name="position"/> from its left edge.</summary>
    public static UIDebugMainScreenRoulette Build(UIScreen screen, Vector2 position)
    {
        var parent = screen.Content ?? screen.SceneObject;
        var button = UIButtons.Pill(parent, ButtonName, "ROULETTE", position, new(240, 76), UIStyle.DebugButton, UIStyle.SmallSize - 6,
            anchor: new(0f, 0.5f), bold: false);
        var view = button.SceneObject.AddComponent<UIDebugMainScreenRoulette>();
        view.SetUp(button);
        return view;
    }
}
