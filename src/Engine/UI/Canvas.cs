using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas sizes itself to the screen in reference units: the
/// scale factor matches the reference resolution by width, height or between them (by
/// default by height), and world units of an overlay canvas are screen pixels. A nested canvas
/// with <see cref="OverrideSorting"/> draws and catches touches in its own sort order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static int _nextSerial;
    internal int Serial = Interlocked.Increment(ref _nextSerial);

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Camera of a camera-mode canvas; without one the canvas behaves as an overlay.</summary>
    public IUICamera? WorldCamera { get; set; }

    /// <summary>Distance of a camera-mode canvas in front of its camera.</summary>
    public float PlaneDistance { get; set; } = 100f;

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 matches the reference width, 1 the height; between them blends logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>
    /// On a screen narrower than the reference's shape, scale by the width instead, so a layout made for
    /// the reference is never cut off at the sides (it gains height instead).
    /// </summary>
    public bool FitWidthWhenNarrower { get; set; }

    public int SortOrder { get; set; }

    /// <summary>A nested canvas with this set sorts by its own order instead of its root's.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) is null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (true)
            {
                var up = c.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true);
                if (up is null) return c;
                c = up;
            }
        }
    }

    /// <summary>The camera used for screen conversions of elements under this canvas; null for overlays.</summary>
    public IUICamera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? root.WorldCamera : null;
        }
    }

    /// <summary>The order this canvas draws in: its own when it is a root or overrides, else its parent canvas's.</summary>
    public int EffectiveSortOrder => IsRootCanvas || OverrideSorting ? SortOrder : ParentCanvas!.EffectiveSortOrder;

    internal Canvas? ParentCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>Draws and catches touches as its own layer (root, or nested with override sorting).</summary>
    internal bool IsSortingRoot => IsRootCanvas || OverrideSorting;

    protected override void OnCreate()
    {
        if (GetComponent<RectTransform>() is null) SceneObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => UISystem.For(Runtime.Require).Register(this);

    protected override void OnDisable() => Runtime.Current?.GetSystem<UISystem>()?.Unregister(this);

    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        var logW = MathF.Log2(screen.X / reference.X);
        var logH = MathF.Log2(screen.Y / reference.Y);
        var m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }

    /// <summary>Fits a root canvas to the screen and lays its tree out again.</summary>
    public void UpdateCanvas(Vector2 screenSize)
    {
        if (!IsRootCanvas)
        {
            ScaleFactor = RootCanvas.ScaleFactor;
            return;
        }
        ScaleFactor = ComputeScaleFactor(screenSize, ReferenceResolution, MatchWidthOrHeight);
        if (FitWidthWhenNarrower && ReferenceResolution.X > 0 && screenSize.X > 0)
            ScaleFactor = MathF.Min(ScaleFactor, screenSize.X / ReferenceResolution.X);
        var size = screenSize / ScaleFactor;
        var rt = RectTransform;
        var t = Transform;
        var cam = RenderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera : null;
        if (cam is null)
        {
            t.LocalRotation = Quaternion.Identity;
            t.LocalPosition = new Vector3(screenSize.X * 0.5f, screenSize.Y * 0.5f, 0);
            t.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1);
        }
        else
        {
            var ct = cam.Transform;
            var worldPerPixel = 2f * PlaneDistance * MathF.Tan(cam.FieldOfView * MathF.PI / 360f) / MathF.Max(1f, screenSize.Y);
            var s = ScaleFactor * worldPerPixel;
            t.Rotation = ct.Rotation;
            t.Position = ct.Position + ct.Forward * PlaneDistance;
            t.LocalScale = new Vector3(s, s, s);
        }
        rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
    }
}
