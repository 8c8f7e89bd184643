namespace Engine.Rendering;

/// <summary>Everything the drawer needs for one frame: the cameras' views in drawing order and the lights.</summary>
public sealed class RenderFrame
{
    internal readonly List<CameraView> ViewList = [];
    internal readonly List<LightData> LightList = [];

    internal RenderFrame() { }

    public int FrameCount { get; internal set; }

    public Color AmbientColor { get; internal set; }

    /// <summary>Views of the active cameras, in rising depth order.</summary>
    public IReadOnlyList<CameraView> Views => ViewList;

    public IReadOnlyList<LightData> Lights => LightList;
}
