using System.Numerics;
using Common;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.DailyReward;

/// <summary>A day tile of the daily-reward popup: its day text, lock, frames, and the scale it swaps weeks with.</summary>
public abstract class UIWidgetDailyRewardBasePrizeItem : Behaviour
{
    public const string LocalizedDay = "Day {0}";
    public const float CloseDurationInSec = 0.2f;

    internal string _localizedDay = LocalizedDay;
    internal Label? _textDay;
    internal SceneObject? _goLockImage;
    internal SceneObject? _goFrame;
    internal SceneObject? _goActiveFrame;
    internal Transform? _p0;
    internal AnimationCurve _sclCurve = new(new Keyframe(0f, 0f, 0f, 2.6f), new Keyframe(0.7f, 1.12f), new Keyframe(1f, 1f));

    /// <summary>The parts every tile has, as a tile's builder lays them out.</summary>
    protected void SetUpTile(Transform p0, SceneObject frame, SceneObject activeFrame, Label textDay, SceneObject lockImage)
    {
        _p0 = p0;
        _goFrame = frame;
        _goActiveFrame = activeFrame;
        _textDay = textDay;
        _goLockImage = lockImage;
    }

    public void SetDay(int dayIndex)
    {
        if (_textDay is not null) _textDay.Text = GameTexts.Format(_localizedDay, dayIndex + 1);
    }

    public void SetLockImage(bool status) => _goLockImage?.SetActive(status);

    public void HideFrame()
    {
        _goFrame?.SetActive(false);
        _goActiveFrame?.SetActive(false);
    }

    protected void SetFrame(bool status)
    {
        _goFrame?.SetActive(status);
        // The lock marks every tile that is not the one the advert claim would grant.
        SetLockImage(!status);
    }

    /// <summary>Scales the tile away; awaitable.</summary>
    public Tween? Close() => _p0?.TweenScale(Vector3.Zero, CloseDurationInSec).SetEase(Ease.OutQuad);

    /// <summary>Scales the tile back in along its curve; awaitable.</summary>
    public Tween? ReOpen() => _p0?.TweenScale(Vector3.One, CloseDurationInSec).SetEase(_sclCurve);

    public abstract void Initialize(DailyRewardWeekPrizeConfig prizeConfig, int day, SaveDataDailyReward data);
}
