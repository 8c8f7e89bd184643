namespace Engine.Animation;

/// <summary>A component whose opacity an alpha track drives (a canvas group, an image).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
