/*
 * Gives each rendering test a new runtime and known global state, with helpers that build cameras
 * and boxes and read back what was drawn. xUnit creates the test class anew for each test, so the
 * constructor and Dispose wrap every one of them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A fresh runtime with a default screen, and helpers to place cameras and boxes.</summary>
public abstract class RenderFixture : IDisposable
{
    protected readonly Runtime Rt = new();

    protected RenderFixture()
    {
        // Screen, render settings and shader globals are static and outlive a runtime, so they are
        // put back before the test body runs.
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        RenderSettings.Reset();
        Shader.ClearGlobals();
    }

    public virtual void Dispose()
    {
        Rt.Dispose();
        Screen.Reset();
    }

    protected static RenderWorld World => RenderWorld.Require;

    protected static Camera MakeCamera(Vector3 position, Quaternion? rotation = null, bool main = true, string name = "Camera")
    {
        var o = new SceneObject(name);
        o.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var cam = o.AddComponent<Camera>();
        cam.IsMain = main;
        return cam;
    }

    protected static MeshRenderer MakeBox(string name, Vector3 position, Material material, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().Mesh = Primitives.Box();
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }

    /// <summary>
    /// Steps a frame first, so objects must be in place before the call. Single throws unless the
    /// camera has exactly one view in that frame.
    /// </summary>
    protected IReadOnlyList<DrawItem> DrawnBy(Camera cam)
    {
        Rt.Step(1f / 120f);
        return World.Frame.Views.Single(v => v.Camera == cam).Items;
    }
}
