/*
 * Sets up the world the joystick tests run in and tears it down again. The constructor resets
 * static state, wires input into the runtime, builds the canvas and joystick, and runs one frame.
 * Down, DragTo and Up then each queue a touch and step a frame, so the stick has handled it when
 * they return. Dispose must run, because events, the pause flag and the player's steering are
 * static.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Gameplay.Events;
using Game.Gameplay.Joysticks;
using Game.Gameplay.Player;
using Game.Gameplay.Timer;

namespace Game.Tests.Gameplay.Joysticks;

/// <summary>A runtime with scripted touches, one overlay canvas and a joystick built by the factory.</summary>
internal sealed class JoystickWorld<T> : IDisposable where T : Joystick, new()
{
    public readonly Runtime Runtime = new();
    public readonly ScriptedInput Input;
    public readonly Canvas Canvas;
    public readonly T Stick;
    /// <summary>
    /// The values of PointerUp events in the order raised, starting after setup.
    /// </summary>
    public readonly List<bool> PointerUps = [];
    private readonly InputSystem _input;

    /// <summary>
    /// The settings callback runs before the first frame, so the joystick starts with them already
    /// applied. The event is cleared first and subscribed last, so the list holds this world's
    /// events alone.
    /// </summary>
    public JoystickWorld(int width = 1080, int height = 1920, Action<T>? configure = null)
    {
        GameEvent.PointerUp = null;
        TimerManager.IsTimePaused = false;
        Input = new ScriptedInput(width, height);
        _input = new InputSystem(Input);
        Runtime.AddSystem(_input);
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Stick = JoystickFactory.Create<T>(Canvas.Transform);
        configure?.Invoke(Stick);
        GameEvent.PointerUp += PointerUps.Add;
        Step(); // screen size, layout and the joystick's start
    }

    public RectTransform Ring => Stick.background!;
    public RectTransform Knob => Stick.handle!;

    /// <summary>Ring radius in screen pixels.</summary>
    public float RadiusPx => Ring.Rect.Width / 2f * Canvas.ScaleFactor;

    /// <summary>
    /// The null camera fits an overlay canvas, whose world positions are already screen positions.
    /// </summary>
    public Vector2 RingCentre => RectTransform.WorldToScreenPoint(null, Ring.Transform.Position);

    /// <summary>A screen point at this many ring radii from the ring's centre.</summary>
    public Vector2 At(float rx, float ry) => RingCentre + new Vector2(rx, ry) * RadiusPx;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(1f / 60f);
    }

    public void Down(Vector2 at) { Input.TouchDown(at); Step(); }
    public void DragTo(Vector2 to) { Input.DragTo(to); Step(); }
    public void Up() { Input.TouchUp(); Step(); }

    public void Dispose()
    {
        GameEvent.PointerUp = null;
        TimerManager.IsTimePaused = false;
        // Scenes and roots are copied with ToArray because destroying a root changes the list
        // being walked. Objects go first, while the runtime and input still exist.
        foreach (var scene in Runtime.Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                SceneObject.DestroyImmediate(root);
        PlayerInputs.Clear();
        _input.Dispose();
        Runtime.Dispose();
    }
}
