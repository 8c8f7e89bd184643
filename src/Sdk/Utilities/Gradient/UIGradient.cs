using System.Numerics;
using Engine.UI;

namespace VantorixSDK.Module.Utilities;

/// <summary>
/// Tints its object's graphic with a two-colour linear gradient: <see cref="Color2"/> at the
/// start, <see cref="Color1"/> at the end. Angle 0 runs bottom to top, 90 left to right.
/// </summary>
public sealed class UIGradient : MeshEffect
{
    private Vector4 _color1 = Vector4.One;
    private Vector4 _color2 = Vector4.One;
    private float _angle;
    private bool _ignoreRatio = true;

    /// <summary>Colour at the gradient's end (coordinate 1).</summary>
    public Vector4 Color1 { get => _color1; set { _color1 = value; SetGraphicDirty(); } }

    /// <summary>Colour at the gradient's start (coordinate 0).</summary>
    public Vector4 Color2 { get => _color2; set { _color2 = value; SetGraphicDirty(); } }

    /// <summary>Direction in degrees.</summary>
    public float Angle { get => _angle; set { _angle = value; SetGraphicDirty(); } }

    /// <summary>When false, the direction is corrected for the rectangle's aspect ratio.</summary>
    public bool IgnoreRatio { get => _ignoreRatio; set { _ignoreRatio = value; SetGraphicDirty(); } }

    public override void ModifyMesh(List<UIVertex> vertices)
    {
        if (!IsActiveAndEnabled || Graphic is not { } graphic) return;
        var rect = graphic.RectTransform.Rect;
        var dir = Utils.UIGradientUtils.RotationDirection(_angle);
        if (!_ignoreRatio) dir = Utils.UIGradientUtils.CompensateAspectRatio(rect, dir);
        var m = Utils.UIGradientUtils.LocalPositionMatrix(rect, dir);
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var u = m.m10 * v.Position.X + m.m11 * v.Position.Y + m.m12;
            v.Color = Utils.UIGradientUtils.Tint(v.Color, _color2, _color1, u);
            vertices[i] = v;
        }
    }
}
