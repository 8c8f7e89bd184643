using System.Numerics;

namespace Engine.Rendering;

/// <summary>What one camera draws this frame, already culled by its mask and sorted.</summary>
public sealed class CameraView
{
    internal readonly List<DrawItem> ItemList = [];
    internal readonly List<ShadowBlob> ShadowList = [];
    internal readonly List<ParticleSystem> ParticleList = [];
    internal readonly List<TrailRenderer> TrailList = [];
    internal readonly List<SpriteDraw> SpriteList = [];
    internal readonly List<DebugLine> LineList = [];

    internal CameraView() { }

    public Camera Camera { get; internal set; } = null!;

    public Vector3 Position { get; internal set; }

    public Quaternion Rotation { get; internal set; }

    public float FieldOfView { get; internal set; }

    public float NearClipPlane { get; internal set; }

    public float FarClipPlane { get; internal set; }

    public CameraClearMode ClearMode { get; internal set; }

    public Color ClearColor { get; internal set; }

    /// <summary>Opaques, then transparents back to front, then outline draws.</summary>
    public IReadOnlyList<DrawItem> Items => ItemList;

    public IReadOnlyList<ShadowBlob> Shadows => ShadowList;

    public IReadOnlyList<ParticleSystem> Particles => ParticleList;

    public IReadOnlyList<TrailRenderer> Trails => TrailList;

    /// <summary>Sprites by sorting order, then back to front, already masked.</summary>
    public IReadOnlyList<SpriteDraw> Sprites => SpriteList;

    /// <summary>Debug lines, drawn over everything else.</summary>
    public IReadOnlyList<DebugLine> Lines => LineList;

    internal void Reset()
    {
        ItemList.Clear();
        ShadowList.Clear();
        ParticleList.Clear();
        TrailList.Clear();
        SpriteList.Clear();
        LineList.Clear();
    }
}
