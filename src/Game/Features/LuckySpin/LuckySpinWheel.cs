using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using VazezeZezureduv.Audio;

namespace VazezeZezureduv.LuckySpin;

/// <summary>
/// The prize wheel: turns by a given number of whole turns onto the won item in one of three landing
/// styles, with a pointer that flaps over the pegs (a tick per upswing) and a blur while it is fast.
/// </summary>
public sealed class LuckySpinWheel : Behaviour
{
    public const string Blur = "_Blur";

    internal UIWidgetLuckySpinWheelItem[] items = [];
    internal Transform? wheelTransform;
    internal int n;
    internal Transform? _spinArrow;
    internal bool _isArrow;
    // The pointer's lift over one 45-degree step, in degrees: it rests until the peg reaches it, is kicked up, and drops.
    internal AnimationCurve arrowCurv = new(new Keyframe(0f, 0f), new Keyframe(0.7f, 0f), new Keyframe(0.9f, 28f), new Keyframe(1f, 0f));
    internal AnimationCurve wheelCurv0 = new(new Keyframe(0f, 0f, 0f, 3.2f), new Keyframe(1f, 1f));
    internal AnimationCurve wheelCurv1 = new(new Keyframe(0f, 0f, 0f, 2.8f), new Keyframe(1f, 1f));
    internal AnimationCurve wheelCurv2 = new(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(0.85f, 0.995f, 0.05f, 0.05f), new Keyframe(1f, 1f));
    internal AnimationCurve blurCurv = new(new Keyframe(0f, 0f), new Keyframe(0.12f, 1f), new Keyframe(0.55f, 0.35f), new Keyframe(0.8f, 0f), new Keyframe(1f, 0f));
    /// <summary>The wheel's angle in degrees; the wheel shows a turn of minus this.</summary>
    internal float a;
    /// <summary>The spin's progress, 0 to 1.</summary>
    internal float c;
    internal Image? _renderImage;
    internal float turn = 7f;
    internal float time = 6f;
    internal float _spinArrowEulerZOld;
    internal float _spinArrowDeltaZOld;
    private AudioService? _cachedAudioService;

    public float Angle => a;
    public float Progress => c;
    public int LandingStyle => n;
    public bool IsPointerAnimated => _isArrow;
    public IReadOnlyList<UIWidgetLuckySpinWheelItem> Items => items;

    /// <summary>The style draws; tests seed their own.</summary>
    public RandomSource Random { get; set; } = RandomSource.Shared;

    /// <summary>The ticks played by the pointer since the wheel was enabled.</summary>
    public int TickCount { get; private set; }

    /// <summary>The wheel's turning part, its items in segment order, the pointer and the blur image, as the builder lays them out.</summary>
    public void SetUp(Transform wheel, UIWidgetLuckySpinWheelItem[] wheelItems, Transform? arrow, Image? renderImage)
    {
        wheelTransform = wheel;
        items = wheelItems;
        _spinArrow = arrow;
        _renderImage = renderImage;
    }

    protected override void OnEnable()
    {
        Reset();
        if (_spinArrow is not null) _spinArrow.LocalEulerAngles = Vector3.Zero;
        _cachedAudioService = ServiceLocator.IsRegistered<AudioService>() ? ServiceLocator.Resolve<AudioService>() : null;
        TickCount = 0;
    }

    public void Setup(LuckySpinRewardSegmentsConfig segmentsConfig, Transform? arrowTransform, Image? renderImage)
    {
        ArgumentNullException.ThrowIfNull(segmentsConfig);
        if (arrowTransform is not null) _spinArrow = arrowTransform;
        if (renderImage is not null) _renderImage = renderImage;
        for (var i = 0; i < items.Length && i < segmentsConfig.Rewards.Count; i++) items[i].Setup(segmentsConfig.Rewards[i]);
    }

    /// <summary>Takes the angle back from the wheel's own turn.</summary>
    public void Reset() => a = -(wheelTransform?.LocalEulerAngles.Z ?? 0f);

    public Task AsyncSpin(int winSegment) => AsyncSpin(winSegment, Random.NextInt(3));

    internal async Task AsyncSpin(int winSegment, int style)
    {
        Reset();
        _isArrow = true;
        n = style;
        c = 0f;
        var progress = Tweens.To(() => c, v => c = v, 1f, time).SetEase(Ease.Linear).SetTarget(this);
        var x = winSegment >= 0 && winSegment < items.Length ? items[winSegment].Transform.LocalEulerAngles.Z : 0f;
        if (x < 0) x += 360f;
        a %= 360f;
        var whole = x + 360f * turn;
        switch (style)
        {
            case 0:
                await Tweens.To(() => a, v => a = v, whole - 12f, time + 1f).SetEase(wheelCurv0).SetTarget(this);
                break;
            case 1:
                await Tweens.To(() => a, v => a = v, whole + 10f, time).SetEase(wheelCurv1).SetTarget(this);
                await GameTask.Delay(0.1f);
                await Tweens.To(() => a, v => a = v, whole - 10f, 1f).SetEase(Ease.InOutQuad).SetTarget(this);
                break;
            default:
                await Tweens.To(() => a, v => a = v, whole - 33f, time).SetEase(wheelCurv2).SetTarget(this);
                _isArrow = false;
                await Tweens.To(() => a, v => a = v, whole - 36f, 1f).SetEase(Ease.OutQuad).SetTarget(this);
                break;
        }
        await progress;
        _cachedAudioService?.PlayOneShot(AudioId.LuckySpinSelected, 1f);
    }

    protected override void OnUpdate()
    {
        if (wheelTransform is not null) wheelTransform.LocalEulerAngles = new Vector3(0, 0, Mod360(-a));
        if (_spinArrow is not null)
        {
            if (_isArrow)
            {
                var p = arrowCurv.Evaluate(((a % 45f) + 45f) % 45f / 45f);
                var e = 0.2f + 0.8f * Math.Clamp(c, 0f, 1f);
                var z = 50f + (p - 50f) * e;
                _spinArrow.LocalEulerAngles = new Vector3(0, 0, Mod360(z));
                var delta = z - _spinArrowEulerZOld;
                if (delta >= 0.1f && _spinArrowDeltaZOld < 0.1f)
                {
                    TickCount++;
                    _cachedAudioService?.PlayOneShot(AudioId.RewardMultiplyBar, 1f);
                }
                _spinArrowEulerZOld = z;
                _spinArrowDeltaZOld = delta;
            }
            else _spinArrow.LocalEulerAngles = Vector3.Zero;
        }
        // No shader blur here: a copy of the face, turned half a segment, fades in over the sharp one while it is fast.
        if (_renderImage is not null) _renderImage.Color = _renderImage.Color with { W = 0.6f * Math.Clamp(blurCurv.Evaluate(c), 0f, 1f) };
    }

    private static float Mod360(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
