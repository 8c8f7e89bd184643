using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Support;

/// <summary>
/// A headless interface: a runtime with scripted touches on a 1080 x 1920 screen (one canvas unit is
/// one pixel) and one overlay canvas. Frames are 1/60 s unless a step says otherwise.
/// </summary>
public sealed class UITestScene : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly InputSystem _inputSystem;

    public UITestScene(Runtime? runtime = null)
    {
        Runtime = runtime ?? new Runtime();
        OwnsRuntime = runtime is null;
        Input = new ScriptedInput(1080, 1920);
        _inputSystem = new InputSystem(Input);
        Runtime.AddSystem(_inputSystem);
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Step();
    }

    public Runtime Runtime { get; }
    public bool OwnsRuntime { get; }
    public ScriptedInput Input { get; }
    public Canvas Canvas { get; }

    /// <summary>An element centred on its parent (the canvas when null).</summary>
    public RectTransform Element(string name, Vector2 position, Vector2 size, Component? parent = null)
    {
        var rt = new SceneObject(name, (parent ?? Canvas).Transform).AddComponent<RectTransform>();
        rt.Set(new(0.5f), new(0.5f), new(0.5f), position, size);
        return rt;
    }

    /// <summary>An element with an image that catches touches and an engine button.</summary>
    public Button ButtonElement(string name, Vector2 position, Vector2? size = null, Component? parent = null)
    {
        var rt = Element(name, position, size ?? new Vector2(300, 120), parent);
        rt.SceneObject.AddComponent<Image>();
        return rt.SceneObject.AddComponent<Button>();
    }

    /// <summary>The screen point at the centre of an element.</summary>
    public static Vector2 CentreOf(Component element)
    {
        var c = element.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    public void Down(Component element) { Input.TouchDown(CentreOf(element)); Step(); }

    public void Down(Vector2 at) { Input.TouchDown(at); Step(); }

    public void MoveTo(Vector2 at) { Input.DragTo(at); Step(); }

    public void Up() { Input.TouchUp(); Step(); }

    public void Tap(Component element) { Down(element); Up(); }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/>.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    public void Dispose()
    {
        _inputSystem.Dispose();
        if (OwnsRuntime) Runtime.Dispose();
    }
}
