using Engine.Core;

namespace Engine.Rendering;

/// <summary>A soft dark disc on the ground under the object, fading as the object rises.</summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Disc radius; 0 takes it from the object's renderer bounds.</summary>
    public float Radius { get; set; }

    /// <summary>Darkness of the disc when the object stands on the ground, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.45f;

    protected override void OnEnable() => RenderWorld.Require.BlobShadows.Add(this);

    protected override void OnDisable() => RenderWorld.Current?.BlobShadows.Remove(this);
}
