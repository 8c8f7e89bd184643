using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The render pass that draws the runtime's scene through its cameras, unless an opaque screen of the
/// interface covers the whole window. Dispose it before the window closes.
/// </summary>
public sealed class ScenePass(string? contentRoot = null) : IRenderPass, IDisposable
{
    public SceneRenderer Renderer { get; } = new(contentRoot);

    public void Draw(RenderContext context)
    {
        if (Runtime.Current?.GetSystem<UISystem>() is { ScreenCovered: true }) return;
        if (RenderWorld.Current is { } world) Renderer.Draw(world.Frame);
    }

    public void Dispose() => Renderer.Dispose();
}
