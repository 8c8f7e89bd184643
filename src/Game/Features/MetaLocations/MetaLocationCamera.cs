using Engine.Core;
using Engine.Rendering;

namespace VazezeZezureduv.MetaLocations;

/// <summary>Places the location camera so that a half-width of <see cref="_targetHalfWidth"/> around its parent's origin (the locations' stage) fills the screen's width.</summary>
public class MetaLocationCamera : Behaviour
{
    internal float _targetHalfWidth = 3.92f;
    internal Camera? _camera;

    public void SetUp(Camera camera) => _camera = camera;

    protected override void OnCreate() => Fit();

    public float Fit()
    {
        var cam = _camera ?? GetComponent<Camera>();
        if (cam is null) return 0f;
        var halfFov = cam.FieldOfView * MathF.PI / 360f;
        var distance = _targetHalfWidth / (MathF.Tan(halfFov) * cam.Aspect);
        var stage = cam.Transform.Parent?.Position ?? System.Numerics.Vector3.Zero;
        cam.Transform.Position = stage - cam.Transform.Forward * distance;
        return distance;
    }
}
