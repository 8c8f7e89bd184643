using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace VazezeZezureduv.Rewards;

/// <summary>Shows and hides a developer panel with a key. Development builds only: in a player build it removes itself with its panel.</summary>
public sealed class UIWidgetDebugPanelHotkey : Behaviour
{
    internal Key _key = Key.F3;
    internal SceneObject? _panel;

    /// <summary>The key that shows and hides <paramref name="panel"/>.</summary>
    public void SetUp(Key key, SceneObject panel)
    {
        _key = key;
        _panel = panel;
    }

    protected override void OnCreate()
    {
        if (Log.IsDevelopmentBuild) return;
        if (_panel is not null) SceneObject.Destroy(_panel);
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnUpdate()
    {
        if (_panel is not null && Input.GetKeyDown(_key)) _panel.SetActive(!_panel.ActiveSelf);
    }
}
