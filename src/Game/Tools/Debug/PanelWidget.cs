using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Game.Tools.Debug;

/// <summary>
/// The console's launcher: a tap opens the console on <see cref="_tab"/>, a drag moves the launcher,
/// and where it was dropped is kept for the next run. Every launcher shares one stored position.
/// </summary>
public sealed class PanelWidget : VantorixSDK.Debug.DraggableLauncher
{
    public const string PositionX = "DebugWidgetPositionX";
    public const string PositionY = "DebugWidgetPositionY";

    internal WidgetType _widgetType = WidgetType.Base;
    internal string _tab = DebugConsole.LogTab;

    public WidgetType WidgetType => _widgetType;

    public void SetUp(RectTransform panel, Vector2 defaultPosition, string tab)
    {
        Place(panel, defaultPosition);
        _tab = tab;
        if (IsActiveAndEnabled) LoadPosition();
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override string PositionXKey => PositionX;
    protected override string PositionYKey => PositionY;

    protected override void OnTapped() => DebugConsole.Instance?.Open(_tab);
}
