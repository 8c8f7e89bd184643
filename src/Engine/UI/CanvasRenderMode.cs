namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed at a distance in front of a camera, filling its view.</summary>
    ScreenSpaceCamera,
}
