using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis (+Z, left-handed, Y up). Screen
/// points are pixels from the lower-left corner of <see cref="Screen"/>; their z is the depth in
/// front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;

    /// <summary>The first active and enabled camera tagged "MainCamera", or none.</summary>
    public static Camera? Main => RenderWorld.Current?.MainCamera;

    /// <summary>Vertical field of view in degrees, kept inside (0, 180).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.SolidColor;

    public Color ClearColor { get; set; } = new(0.53f, 0.74f, 0.92f);

    /// <summary>Cameras draw in rising depth order; a later one draws over the earlier ones.</summary>
    public float Depth { get; set; }

    public bool IsMain
    {
        get => Tag == MainCameraTag;
        set
        {
            if (value) Tag = MainCameraTag;
            else if (IsMain) Tag = "Untagged";
        }
    }

    public int PixelWidth => Screen.Width;
    public int PixelHeight => Screen.Height;
    public float Aspect => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to camera space: x right, y up, z forward (left-handed).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = Transform.Position;
            var rot = Transform.Rotation;
            return Matrix4x4.CreateLookAtLeftHanded(pos, pos + Vector3.Transform(Vector3.UnitZ, rot), Vector3.Transform(Vector3.UnitY, rot));
        }
    }

    /// <summary>Camera space to clip space with depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(_fieldOfView * (MathF.PI / 180f), Aspect, NearClipPlane, FarClipPlane);

    /// <summary>x and y from 0 to 1 across the view from the lower-left corner; z the depth in world units.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var rot = Transform.Rotation;
        var d = world - Transform.Position;
        var inv = Quaternion.Conjugate(rot);
        var v = Vector3.Transform(d, inv);
        var tan = MathF.Tan(_fieldOfView * (MathF.PI / 360f));
        var nx = v.X / (v.Z * tan * Aspect);
        var ny = v.Y / (v.Z * tan);
        return new Vector3(nx * 0.5f + 0.5f, ny * 0.5f + 0.5f, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var tan = MathF.Tan(_fieldOfView * (MathF.PI / 360f));
        var depth = viewport.Z;
        var local = new Vector3((viewport.X * 2f - 1f) * depth * tan * Aspect, (viewport.Y * 2f - 1f) * depth * tan, depth);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>Pixels from the lower-left corner; z is the depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    /// <summary>The world point at pixel (x, y) from the lower-left corner and depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        return ViewportToWorldPoint(new Vector3(screen.X / w, screen.Y / h, screen.Z));
    }

    /// <summary>The ray from the near plane through a pixel (from the lower-left corner).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
        var far = ScreenToWorldPoint(new Vector3(screen, NearClipPlane + 1f));
        return new Ray(near, Vector3.Normalize(far - near));
    }

    protected override void OnEnable() => RenderWorld.Require.Cameras.Add(this);

    protected override void OnDisable() => RenderWorld.Current?.Cameras.Remove(this);
}
