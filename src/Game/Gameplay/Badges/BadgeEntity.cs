/*
 * Places, turns and fades one badge in every late update. The controller calls SetSettings,
 * SetTarget and ShowBadge once, then passes the player's level; UpdateState does the rest. It
 * first rules out a missing target, then the reasons to hide, and only then projects the target to
 * the screen, has the calculator pin that point to the border, and derives rotation and opacity.
 * Opacity is rewritten on each full pass, so values set by ShowBadge or HideBadge last only until
 * then.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Gameplay.Collectables;
using Game.Gameplay.Events;
using Game.Gameplay.Level;

namespace Game.Gameplay.Badges;

/// <summary>
/// The badge of one target: follows the target's screen point, pinned to the inner border of the
/// screen while the target is off screen, and faded by two curves of the target's relative screen
/// position. Hidden while the player may not eat the target yet and once it starts being eaten.
/// Its rectangle is placed in screen pixels from the lower-left corner of its layer.
/// </summary>
public sealed class BadgeEntity : Behaviour
{
    public const float ReferenceHeight = 1920f;

    public RectTransform? root;
    public CanvasGroup? canvasGroup;
    public bool rotateBack;
    public RectTransform? back;
    public Image? icon;
    public AnimationCurve horizontalVisibility = new();
    public AnimationCurve verticalVisibility = new();

    private Vector2 _targetPoint;
    /// <summary>
    /// Degrees between the pointer art's resting direction and the one the rotation formula
    /// assumes; it must change together with the template's pointer corner.
    /// </summary>
    private float _bgAngleCorrection = 50f;
    /// <summary>
    /// Border inset in pixels at the reference height; CalculateScale turns it into the inset for
    /// the real screen.
    /// </summary>
    private float _borderSizeRefResolution = 100f;
    private float _scaledBorderSize;
    private bool _forceHide;
    /// <summary>
    /// Placeholder with an empty rectangle, which would pin every point to (0, 0) until
    /// CalculateScale replaces it.
    /// </summary>
    private BadgeCalculator _badgeCalculator = new(0f, 0f, 0f);
    private Vector2 _badgeScreenPosition;
    private Camera? _cam;
    private BadgeController? _controller;
    private Collectable? _collectable;
    /// <summary>
    /// Starts false, so a badge stays hidden until it is told the player's level.
    /// </summary>
    private bool _visibleByLevel;

    public Transform? Target { get; set; }

    public Collectable? Collectable => _collectable;
    public Vector2 TargetPoint => _targetPoint;
    public Vector2 BadgeScreenPosition => _badgeScreenPosition;
    public float ScaledBorderSize => _scaledBorderSize;
    public bool VisibleByLevel => _visibleByLevel;
    public BadgeCalculator Calculator => _badgeCalculator;
    public float Opacity => canvasGroup?.Alpha ?? 0f;

    protected override void OnCreate() => CalculateScale();

    protected override void OnEnable() => GameEvent.BadgeVisible += OnBadgeVisible;

    protected override void OnDisable() => GameEvent.BadgeVisible -= OnBadgeVisible;

    protected override void OnLateUpdate() => UpdateState();

    public void SetSettings(Camera? cam, BadgeController? controller, string? sprite)
    {
        _cam = cam;
        _controller = controller;
        if (icon is not null) icon.Sprite = sprite;
    }

    public void SetTarget(Transform? newTarget, Collectable? collectable)
    {
        Target = newTarget;
        _collectable = collectable;
        // The badge wears its target's colour.
        if (icon is not null && collectable is not null) icon.Color = collectable.color with { W = 1f };
        SetOpacity(0f);
    }

    public void ShowBadge() => SetOpacity(1f);

    public void HideBadge() => SetOpacity(0f);

    public void DestroyBadge() => SceneObject.Destroy(SceneObject);

    /// <summary>
    /// The required level itself counts: a target collectable from level 3 shows at 3 but not at 2.
    /// Without a collectable the badge stays hidden.
    /// </summary>
    public void SetVisibilityForPlayerLevel(int level) =>
        _visibleByLevel = _collectable is not null && level >= _collectable.collectableFromLevel;

    public void UpdateState()
    {
        if (Target is null || !Target.IsAlive)
        {
            if (_controller is not null) _controller.DestroyBadgeOnMissingTarget(this);
            else SetOpacity(0f);
            return;
        }
        if (_forceHide || !_visibleByLevel || (_collectable is not null && _collectable.State != CollectableState.NotCollected))
        {
            SetOpacity(0f);
            return;
        }
        // Without an active camera the badge keeps its last position and opacity.
        if (_cam is null || !_cam.IsActiveAndEnabled) return;

        var screen = _cam.WorldToScreenPoint(Target.Position);
        var p = new Vector2(screen.X, screen.Y);
        _targetPoint = p;
        var q = _badgeCalculator.FindBadgePosition(p);
        _badgeScreenPosition = q;
        if (root is not null) root.AnchoredPosition = q;
        if (rotateBack) RotatePointerTowardsTargetPosition(p, q);
        // Takes the unpinned point, since the curves depend on how far the target is past the
        // edge.
        EvaluateBadgeVisibility(p);
    }

    public void EvaluateBadgeVisibility(Vector2 point)
    {
        float w = Screen.Width, h = Screen.Height;
        if (w <= 0f || h <= 0f)
        {
            SetOpacity(0f);
            return;
        }
        var a = horizontalVisibility.Evaluate(point.X / w);
        var b = verticalVisibility.Evaluate(point.Y / h);
        // Combines both axes as a vector length capped at 1: 0.5 and 0.5 give about 0.71, while 1
        // and 1 give 1 rather than 1.41.
        SetOpacity(MathF.Min(MathF.Sqrt(a * a + b * b), 1f));
    }

    /// <summary>Scale and border inset follow the screen height, read once.</summary>
    public void CalculateScale()
    {
        // At a height of 960, k is 0.5, so the 100 pixel inset becomes 50 and the badge scale
        // halves.
        var k = Screen.Height / ReferenceHeight;
        var factor = GameSettings.BadgeRelativeScale * k;
        if (root is not null) root.Transform.LocalScale = new Vector3(factor);
        _scaledBorderSize = _borderSizeRefResolution * k;
        _badgeCalculator = new BadgeCalculator(_scaledBorderSize);
    }

    public void RotatePointerTowardsTargetPosition(Vector2 target, Vector2 capped)
    {
        var d = target - capped;
        // Inside the border both points coincide; the zero vector avoids normalising a zero length
        // and gives angle 0.
        d = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
        // X comes first, so the angle runs clockwise from straight up. A target to the right gives
        // 90, hence a rotation of 180 - (90 + 50) = 40, which turns a corner at -40 degrees to
        // point right.
        var angle = MathF.Atan2(d.X, d.Y) * 57.29578f;
        if (back is not null) back.Transform.LocalRotation = Quat.Euler(0f, 0f, 180f - (angle + _bgAngleCorrection));
    }

    /// <summary>
    /// The event reaches every enabled badge, so each reacts only to its own target; the flag takes
    /// effect at the next UpdateState.
    /// </summary>
    public void OnBadgeVisible(Transform? tr, bool visible)
    {
        if (tr is not null && tr == Target) _forceHide = !visible;
    }

    private void SetOpacity(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
    }
}
