using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Common.CameraHelper;

/// <summary>A backdrop fitted to its camera's whole view just in front of the far plane, once at start.</summary>
public sealed class CameraBack : Behaviour
{
    public Camera? cam;

    protected override void OnStart()
    {
        cam = GetComponentInParent<Camera>();
        Resize();
    }

    public void Resize()
    {
        if (cam is null) return;
        var depth = cam.FarClipPlane - 1f;
        var a = cam.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        var b = cam.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, depth));
        var la = cam.Transform.InverseTransformPoint(a);
        var lb = cam.Transform.InverseTransformPoint(b);
        Transform.LocalPosition = (la + lb) / 2f;
        Transform.LocalScale = lb - la;
    }
}
