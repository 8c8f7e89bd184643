using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Player;
using Game.Gameplay.Timer;
using EngineLog = Engine.Diagnostics.Log;

namespace Game.Gameplay.Joysticks;

/// <summary>
/// The on-screen stick. Lives under a canvas, takes pointer down, drag and up from the event system
/// and keeps <see cref="Direction"/>, of length 0..1, which is the creature's only steering input.
/// The ring (<see cref="background"/>) holds the knob (<see cref="handle"/>); the variants differ in
/// where the ring shows and whether it follows the finger. Only one joystick lives at a time; it
/// steers the creature from the moment it is created.
/// </summary>
public class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, ISteeringInput
{
    public const string NoCanvasError = "The Joystick is not placed inside a canvas";

    public static Joystick? Instance { get; private set; }

    private float handleRange = 1f;
    private float deadZone;
    private bool snapX;
    private bool snapY;

    /// <summary>The ring.</summary>
    public RectTransform? background;

    /// <summary>The knob, a child of the ring.</summary>
    public RectTransform? handle;

    protected RectTransform? baseRect;
    protected Canvas? canvas;
    protected IUICamera? cam;
    private Vector2 input;

    /// <summary>How far the knob travels, in ring radii.</summary>
    public float HandleRange { get => handleRange; set => handleRange = MathF.Abs(value); }

    /// <summary>Input lengths up to this give no input.</summary>
    public float DeadZone { get => deadZone; set => deadZone = MathF.Abs(value); }

    public bool SnapX { get => snapX; set => snapX = value; }
    public bool SnapY { get => snapY; set => snapY = value; }

    /// <summary>The steering input, length 0..1.</summary>
    public Vector2 Direction { get => input; set => input = value; }

    protected override void OnCreate()
    {
        // A destroyed joystick of an earlier scene no longer counts.
        if (Instance is { IsAlive: true } && !ReferenceEquals(Instance, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        PlayerInputs.Steering = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(PlayerInputs.Steering, this)) PlayerInputs.Steering = null;
    }

    protected override void OnStart()
    {
        handleRange = MathF.Abs(handleRange);
        deadZone = MathF.Abs(deadZone);
        baseRect = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        canvas = GetComponentInParent<Canvas>();
        if (canvas is null) EngineLog.Error(NoCanvasError, this);
        else cam = canvas.EventCamera;
        if (background is not null) background.Pivot = new Vector2(0.5f);
        if (handle is not null)
        {
            var centre = new Vector2(0.5f);
            handle.AnchorMin = centre;
            handle.AnchorMax = centre;
            handle.Pivot = centre;
            handle.AnchoredPosition = Vector2.Zero;
        }
        input = Vector2.Zero;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (GameManager.IsMovementBlockedByState)
        {
            input = Vector2.Zero;
            return;
        }
        OnDrag(eventData);
        GameEvent.PointerUp?.Invoke(false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (GameManager.IsMovementBlockedByState || TimerManager.IsTimePaused) return;
        if (canvas is null || background is null) return;
        cam = canvas.EventCamera;
        var centre = RectTransform.WorldToScreenPoint(cam, background.Transform.Position);
        var radius = background.Rect.Size / 2f;
        var scale = canvas.ScaleFactor;
        // A ring of no size has no direction to give.
        if (radius.X <= 0f || radius.Y <= 0f || scale <= 0f) return;
        input = (eventData.Position - centre) / (radius * scale);
        var magnitude = input.Length();
        var normalised = magnitude > 0.00001f ? input / magnitude : Vector2.Zero;
        HandleInput(magnitude, normalised, radius, cam);
        if (handle is not null) handle.AnchoredPosition = input * radius * handleRange;
    }

    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, IUICamera? cam)
    {
        if (magnitude > deadZone)
        {
            if (magnitude > 1f) input = normalised;
        }
        else
        {
            input = Vector2.Zero;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        input = Vector2.Zero;
        if (handle is not null) handle.AnchoredPosition = Vector2.Zero;
    }

    public void ResetInput()
    {
        EngineLog.Info(">>> Reset Input");
        input = Vector2.Zero;
    }

    /// <summary>Zeroes the input and hides the ring until a touch shows it again.</summary>
    public void ResetAndHide()
    {
        ResetInput();
        background?.SceneObject.SetActive(false);
    }

    /// <summary>Where the ring must sit, as its anchored position, to be centred under a screen point.</summary>
    protected Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition)
    {
        if (baseRect is null || background is null) return Vector2.Zero;
        if (!RectTransform.ScreenPointToLocalPointInRectangle(baseRect, screenPosition, cam, out var local)) return Vector2.Zero;
        var size = baseRect.Rect.Size;
        return local - background.AnchorMax * size + baseRect.Pivot * size;
    }

    protected void ShowRing(bool show) => background?.SceneObject.SetActive(show);

    /// <summary>Moves the ring after a finger that went past <paramref name="moveThreshold"/> radii.</summary>
    protected void TrailRing(float magnitude, Vector2 normalised, Vector2 radius, float moveThreshold)
    {
        if (background is null || magnitude <= moveThreshold) return;
        var difference = normalised * (magnitude - moveThreshold) * radius;
        background.AnchoredPosition += difference;
    }
}
