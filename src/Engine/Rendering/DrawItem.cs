using System.Numerics;

namespace Engine.Rendering;

/// <summary>One mesh drawn with one material at a world matrix. <see cref="Depth"/> is along the camera's forward axis.</summary>
public readonly record struct DrawItem(Mesh Mesh, Matrix4x4 Matrix, Material Material, int Layer, DrawPass Pass, float Depth, MeshRenderer? Renderer);

/// <summary>A shadow disc lying on the ground at <see cref="Center"/>.</summary>
public readonly record struct ShadowBlob(Vector3 Center, float Radius, float Opacity);

/// <summary>A light as the shader sees it this frame.</summary>
public readonly record struct LightData(LightType Type, Vector3 Position, Vector3 Direction, Color Color, float Intensity, float Range);

/// <summary>A sprite quad as drawn: its world corners (bottom-left, bottom-right, top-right, top-left) and texture coordinates.</summary>
public readonly record struct SpriteDraw(string? Sprite, Color Color, Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft,
    Vector2 UvMin, Vector2 UvMax, int SortingOrder, float Depth, SpriteRenderer Renderer);

/// <summary>A debug line in world space.</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color);
