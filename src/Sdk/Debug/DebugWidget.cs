using System.Numerics;
using Engine.Core;
using Engine.UI;
using VantorixSDK.Core.Config;

namespace VantorixSDK.Debug;

/// <summary>
/// The SDK panel's launcher: a tap opens the panel (making it on first use), a drag moves the launcher,
/// and where it was dropped is kept for the next run. Only in development builds with the SDK's debug
/// switch on.
/// </summary>
public sealed class DebugWidget : DraggableLauncher
{
    public const string PositionX = "Vantorix.DebugWidgetPositionX";
    public const string PositionY = "Vantorix.DebugWidgetPositionY";
    public const string LauncherName = "VXSDKDebugLauncher";
    // Under the game's debug console, which may be open over it.
    public const int LauncherSortOrder = 880;
    private static readonly Vector4 LauncherColour = new(0.2f, 0.55f, 0.95f, 0.8f);
    private static readonly Vector4 TextColour = new(1f, 1f, 1f, 1f);

    public static bool IsAvailable => SdkEnvironment.IsDevelopmentBuild && Settings.Instance?.CoreSettings.IsDebugEnabled == true;

    /// <summary>The launcher on a canvas of its own, or null where the panel is not available.</summary>
    public static DebugWidget? Build(Vector2 defaultPosition)
    {
        if (!IsAvailable) return null;
        var root = new SceneObject(LauncherName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = LauncherSortOrder;
        canvas.FitWidthWhenNarrower = true;
        var obj = new SceneObject("Launcher", root.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.Set(Vector2.Zero, Vector2.Zero, new(0.5f), defaultPosition, new(110, 110));
        var image = obj.AddComponent<Image>();
        image.Color = LauncherColour;
        image.CornerRadius = 55;
        var text = new SceneObject("Caption", obj.Transform);
        text.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var label = text.AddComponent<Label>();
        label.Text = "SDK";
        label.FontSize = 30;
        label.Color = TextColour;
        label.Alignment = TextAnchor.MiddleCenter;
        var widget = obj.AddComponent<DebugWidget>();
        widget._panel = rect;
        widget._defaultPosition = defaultPosition;
        widget.LoadPosition();
        return widget;
    }

    protected override void OnCreate()
    {
        if (!IsAvailable) SceneObject.Destroy(SceneObject);
    }

    protected override string PositionXKey => PositionX;
    protected override string PositionYKey => PositionY;

    protected override void OnTapped()
    {
        if (IsAvailable) VXSDKDebug.Instance.SetDebugActive(true);
    }
}
