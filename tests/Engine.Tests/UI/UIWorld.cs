using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A runtime with one overlay canvas at the reference resolution and scripted input.</summary>
internal sealed class UIWorld : IDisposable
{
    public readonly Runtime Runtime = new();
    public readonly UIScript Input;
    public readonly Canvas Canvas;
    private readonly InputSystem _inputSystem;

    public UIWorld(int width = 1080, int height = 1920)
    {
        var script = new ScriptedInput(width, height);
        _inputSystem = new InputSystem(script);
        Runtime.AddSystem(_inputSystem); // before the UI, so pointers are read first
        Input = new UIScript(script);
        Canvas = NewCanvas("Canvas");
        Step(); // a first frame reports the screen size
    }

    public UISystem UI => UISystem.Current;

    public Canvas NewCanvas(string name, int sortOrder = 0)
    {
        var c = new SceneObject(name).AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An element under <paramref name="parent"/> (the canvas when null) with a point anchor at the parent's centre.</summary>
    public static RectTransform Element(string name, Component parent, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        var rt = obj.AddComponent<RectTransform>();
        rt.Set(new(0.5f), new(0.5f), new(0.5f), position, size);
        return rt;
    }

    public RectTransform Element(string name, Vector2 position, Vector2 size) => Element(name, Canvas, position, size);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(1f / 60f);
    }

    public void Tap(Vector2 at)
    {
        Input.Down(at); Step();
        Input.Up(); Step();
    }

    public void Dispose()
    {
        _inputSystem.Dispose();
        Runtime.Dispose();
    }
}
