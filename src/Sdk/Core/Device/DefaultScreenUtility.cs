using Engine.Rendering;
using Engine.UI;
using Platform.Device;

namespace VantorixSDK.Core.Device;

/// <summary>
/// Insets from the engine's safe area; a side the window reports itself (a simulated notch) wins over
/// the engine's, the way a phone's window insets do.
/// </summary>
public sealed class DefaultScreenUtility : IPlatformScreenUtility
{
    public int GetScreenScale() => 1;

    public Insets GetScreenInsets()
    {
        var engine = EngineInsets(Screen.Width, Screen.Height, Engine.Core.Runtime.Current?.GetSystem<UISystem>()?.SafeAreaRect);
        return new Insets(
            ScreenInsets.Top > 0 ? ScreenInsets.Top : engine.Top,
            ScreenInsets.Right > 0 ? ScreenInsets.Right : engine.Right,
            ScreenInsets.Bottom > 0 ? ScreenInsets.Bottom : engine.Bottom,
            ScreenInsets.Left > 0 ? ScreenInsets.Left : engine.Left);
    }

    /// <summary>The sides left outside <paramref name="safe"/> (the whole screen when null).</summary>
    public static Insets EngineInsets(int width, int height, Rect? safe)
    {
        if (safe is not { } s) return default;
        return new Insets(
            (int)(height - s.Height - s.Y),
            (int)(width - s.Width - s.X),
            (int)s.Y,
            (int)s.X);
    }
}
