using Engine.Core;

namespace Engine.Rendering;

/// <summary>Holds the mesh its object's renderer draws. Copies share the mesh.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}
