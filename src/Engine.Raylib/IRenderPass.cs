namespace Engine.Raylib;

/// <summary>
/// One layer of the picture (scene, UI, overlays). Passes draw in list order inside one
/// BeginDrawing/EndDrawing, after the frame's runtime step.
/// </summary>
public interface IRenderPass
{
    void Draw(RenderContext context);
}
