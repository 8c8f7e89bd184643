using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Something drawn in a canvas. Colours are RGBA in 0..1. With <see cref="RaycastTarget"/> set
/// it catches touches over its rectangle, whatever its alpha.
/// </summary>
public abstract class Graphic : Behaviour, Engine.Animation.IAlphaTarget
{
    private readonly List<UIVertex> _vertices = new(4);
    private bool _verticesDirty = true;
    private Rect _builtRect;
    private Vector4 _builtColor;

    public Vector4 Color { get; set; } = Vector4.One;

    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.W;
        set => Color = Color with { W = Math.Clamp(value, 0f, 1f) };
    }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Colour alpha times every canvas group above.</summary>
    public float EffectiveAlpha => Color.W * CanvasGroup.AlphaAt(SceneObject);

    /// <summary>True until the mesh is next rebuilt; a change of rectangle or colour also rebuilds it.</summary>
    public bool VerticesDirty => _verticesDirty;

    /// <summary>Rebuild the mesh and run the mesh effects again before the next draw.</summary>
    public void SetVerticesDirty() => _verticesDirty = true;

    /// <summary>
    /// The mesh in local space after every <see cref="IVertexModifier"/> on this object ran;
    /// cached until it is marked dirty or the rectangle or colour changes.
    /// </summary>
    public IReadOnlyList<UIVertex> GetVertices()
    {
        var rect = RectTransform.Rect;
        if (!_verticesDirty && rect == _builtRect && Color == _builtColor) return _vertices;
        _verticesDirty = false;
        _builtRect = rect;
        _builtColor = Color;
        _vertices.Clear();
        PopulateMesh(_vertices, rect);
        foreach (var comp in SceneObject.Components)
            if (comp is IVertexModifier m) m.ModifyMesh(_vertices);
        return _vertices;
    }

    /// <summary>The plain mesh: the rectangle as a quad, bottom-left, top-left, top-right, bottom-right.</summary>
    protected virtual void PopulateMesh(List<UIVertex> vertices, Rect rect)
    {
        var c = Rgba32.FromVector(Color);
        vertices.Add(UIVertex.At(rect.Min, c, Vector2.Zero));
        vertices.Add(UIVertex.At(new Vector2(rect.X, rect.YMax), c, Vector2.UnitY));
        vertices.Add(UIVertex.At(rect.Max, c, Vector2.One));
        vertices.Add(UIVertex.At(new Vector2(rect.XMax, rect.Y), c, Vector2.UnitX));
    }

    protected override void OnCreate()
    {
        if (GetComponent<RectTransform>() is null) SceneObject.AddComponent<RectTransform>();
    }
}
