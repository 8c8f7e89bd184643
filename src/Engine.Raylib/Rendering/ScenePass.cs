using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>The render pass that draws the runtime's scene through its cameras. Dispose it before the window closes.</summary>
public sealed class ScenePass(string? contentRoot = null) : IRenderPass, IDisposable
{
    public SceneRenderer Renderer { get; } = new(contentRoot);

    public void Draw(RenderContext context)
    {
        if (RenderWorld.Current is { } world) Renderer.Draw(world.Frame);
    }

    public void Dispose() => Renderer.Dispose();
}
