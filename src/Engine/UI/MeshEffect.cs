using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Base of the effects that rewrite a graphic's vertices. Switching the effect on or off
/// rebuilds the graphic, so the change shows in the next draw.
/// </summary>
public abstract class MeshEffect : Behaviour, IVertexModifier
{
    /// <summary>The graphic on this object, if any.</summary>
    public Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(List<UIVertex> vertices);

    /// <summary>Asks the graphic to rebuild its mesh, for example after a setting changed.</summary>
    protected void SetGraphicDirty() => Graphic?.SetVerticesDirty();

    protected override void OnEnable() => SetGraphicDirty();

    protected override void OnDisable() => SetGraphicDirty();
}
