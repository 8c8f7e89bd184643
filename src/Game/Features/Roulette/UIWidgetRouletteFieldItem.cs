using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Roulette;

/// <summary>
/// One cell of the roulette board: its prize, the frame over it that opens while a runner stands
/// here or the cell is won, the trail a passing runner leaves and the glow of a won cell.
/// </summary>
public sealed class UIWidgetRouletteFieldItem : Behaviour
{
    public const float OpenDurationInSec = 0.2f;
    public const float SelectDelayInSec = 0.1f;
    public const float SelectDurationInSec = 0.5f;

    internal CanvasGroup? _canvasGroupSelected;
    internal Transform? _trFrameHole;
    internal AnimationCurve _curveBounce = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    internal AnimationCurve _curveFrame = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    internal AnimationCurve _curveSelected = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    internal RouletteStarsFx? _starsFX;
    internal UIWidgetRewardIconAndCount? _rewardIconAndCount;
    internal Tween? _tween;

    public void SetUp(CanvasGroup selected, Transform frameHole, RouletteStarsFx starsFx, UIWidgetRewardIconAndCount rewardIconAndCount,
        AnimationCurve curveBounce, AnimationCurve curveFrame, AnimationCurve curveSelected)
    {
        _canvasGroupSelected = selected;
        _trFrameHole = frameHole;
        _starsFX = starsFx;
        _rewardIconAndCount = rewardIconAndCount;
        _curveBounce = curveBounce;
        _curveFrame = curveFrame;
        _curveSelected = curveSelected;
    }

    /// <summary>A runner stands here, or the cell is won.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>The prize the cell shows; none leaves it empty.</summary>
    public void Setup(RewardWithCustomSprite? prize)
    {
        if (_rewardIconAndCount is null) return;
        if (prize is null)
        {
            _rewardIconAndCount.Setup(null, new RewardConfig());
            return;
        }
        _rewardIconAndCount.Setup(prize.Icon, prize.Reward);
    }

    public void SetSelected(bool isSelected)
    {
        if (_trFrameHole is not null) _trFrameHole.LocalScale = isSelected ? Vector3.Zero : Vector3.One;
        IsSelected = isSelected;
    }

    /// <summary>Pops the cell in from nothing.</summary>
    public void Open()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        if (_canvasGroupSelected is not null) _canvasGroupSelected.Alpha = 0f;
        Transform.TweenScale(Vector3.One, OpenDurationInSec).SetEase(_curveBounce);
    }

    /// <summary>A runner passes: stars, and the frame closing again behind it over <paramref name="time"/>.</summary>
    public void Trail(float time)
    {
        _starsFX?.Clear();
        _starsFX?.Play();
        _tween?.Kill();
        _tween = Tweens.To(() => 0f, SetFrameScale, 1f, time).SetEase(Ease.Linear);
    }

    /// <summary>A runner stops here: the frame opens and the won glow comes up.</summary>
    public void Select()
    {
        _tween?.Kill();
        _tween = null;
        if (_trFrameHole is not null) _trFrameHole.LocalScale = Vector3.Zero;
        _starsFX?.Clear();
        var group = _canvasGroupSelected;
        Tweens.To(() => 0f, p =>
            {
                if (group is not null) group.Alpha = _curveSelected.Evaluate(p);
            }, 1f, SelectDurationInSec)
            .SetEase(Ease.Linear).SetDelay(SelectDelayInSec).SetTarget(this)
            .OnStart(() =>
            {
                if (_trFrameHole is not null) _trFrameHole.LocalScale = Vector3.One;
            });
        IsSelected = true;
    }

    public void UnSelect() => IsSelected = false;

    private void SetFrameScale(float progress)
    {
        if (_trFrameHole is not null) _trFrameHole.LocalScale = new Vector3(_curveFrame.Evaluate(progress));
    }
}
