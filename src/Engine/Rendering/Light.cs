using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A light the lit shader reads while it is active and enabled.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Where a directional light shines to (the object's forward axis).</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RenderWorld.Require.Lights.Add(this);

    protected override void OnDisable() => RenderWorld.Current?.Lights.Remove(this);
}
