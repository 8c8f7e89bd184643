namespace Engine.UI;

/// <summary>
/// A component that rewrites the vertices of its object's graphic each time the graphic
/// rebuilds its mesh, in component order.
/// </summary>
public interface IVertexModifier
{
    void ModifyMesh(List<UIVertex> vertices);
}
