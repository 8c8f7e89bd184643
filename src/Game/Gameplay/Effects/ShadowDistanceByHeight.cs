/*
 * Each frame turns the height of its own object into a 0 to 1 factor, which blends the global
 * shadow distance and the near plane of the follow camera, if one is set.
 */
using Engine.Core;
using Engine.Rendering;

namespace Game.Gameplay.Effects;

/// <summary>Shadows reach further and the near plane moves out as the camera rises.</summary>
public sealed class ShadowDistanceByHeight : Behaviour
{
    public float minHeight = 1f;
    public float maxHeight = 50f;
    public float minShadow = 2f;
    public float maxShadow = 50f;
    public float minNearClipPlane = 0.01f;
    public float maxNearClipPlane = 2f;
    public FollowCamera? cam;

    protected override void OnUpdate() => Apply(Transform.Position.Y);

    public void Apply(float height)
    {
        var range = maxHeight - minHeight;
        // Equal heights would divide by zero, so the minimums apply. By default, height 25.5 gives
        // 24.5 / 49 = 0.5: shadows reach 26.
        var t = range == 0f ? 0f : Math.Clamp((height - minHeight) / range, 0f, 1f);
        RenderSettings.ShadowDistance = minShadow + t * (maxShadow - minShadow);
        if (cam is not null) cam.NearClipPlane = minNearClipPlane + t * (maxNearClipPlane - minNearClipPlane);
    }
}
