namespace Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearMode
{
    /// <summary>Colour and depth: the first camera of a frame.</summary>
    SolidColor,
    /// <summary>Depth only: a camera that draws on top of the ones before it.</summary>
    DepthOnly,
    Nothing,
}
