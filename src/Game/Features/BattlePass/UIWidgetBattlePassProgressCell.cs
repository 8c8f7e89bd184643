/*
 * Draws one step of the battle pass track and plays that step's part in a rise. The scroller hands
 * the cell to a step through SetData, which sets the number, underlays, bar and both reward cards
 * afresh, so nothing of the step shown before should carry over. During a rise the scroller drives
 * the same cell through the animation methods: the bar first, then the number circle, the underlay
 * and the rewards. The bar and underlay tweens carry the cell as their target, which lets SetData
 * stop them. BuildTemplate creates the parts and fills the fields the other methods use.
 */
using Common.Utility;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.BattlePass;

/// <summary>One step of the track: its number, the bar that fills towards it, and its regular and premium rewards.</summary>
public sealed class UIWidgetBattlePassProgressCell : ListCellView
{
    public const float SliderDurationInSec = 0.5f;
    public const float UnderlayRiseDurationInSec = 0.4f;

    internal List<Label> _textNumberList = [];
    internal SceneObject? _goUnderlayActive;
    internal SceneObject? _goUnderlayNumberMoreThanActive;
    internal SceneObject? _goUnderlayNumberLessThanActive;
    internal SceneObject? _goUnderlayNumberActive;
    internal Slider? _progressSlider;
    internal List<SceneObject> _progressContentList = [];
    internal UIWidgetBattlePassReward? _widgetRewardRegular;
    internal UIWidgetBattlePassReward? _widgetRewardPremium;

    /// <summary>
    /// Stays -1 until the first SetData. The rise compares it with the step it wants, because a
    /// recycled cell may have moved on to another one.
    /// </summary>
    public int StepIndex { get; private set; } = -1;
    public float SliderValue => _progressSlider?.Value ?? 0f;
    public UIWidgetBattlePassReward? RewardRegular => _widgetRewardRegular;
    public UIWidgetBattlePassReward? RewardPremium => _widgetRewardPremium;

    /// <summary>
    /// The fill is a fraction of the bar leading up to this step, whatever the parameter's name
    /// suggests: the scroller passes 1 for a step already reached and a partial value for the one
    /// after the active step.
    /// </summary>
    public void SetData(int stepIndex, StepConfig stepConfig, int activeStepIndex, UIRewardState rewardStateRegular, UIRewardState rewardStatePremium,
        bool canBeAcquiredIfNotLocked, float fillPercentToNextCell, Func<bool>? isGranting)
    {
        ArgumentNullException.ThrowIfNull(stepConfig);
        StepIndex = stepIndex;
        // Steps count from zero in code and from one on screen, so step 0 shows "1".
        var number = string.Format(CultureInfo.InvariantCulture, "{0}", stepIndex + 1);
        foreach (var text in _textNumberList) text.Text = number;
        // Stops a bar or underlay tween left from the cell's previous use; otherwise it would go
        // on overwriting the values set below.
        Tweens.Kill(this);
        _goUnderlayActive?.SetActive(stepIndex == activeStepIndex);
        _goUnderlayNumberActive?.SetActive(stepIndex == activeStepIndex);
        _goUnderlayNumberLessThanActive?.SetActive(stepIndex < activeStepIndex);
        _goUnderlayNumberMoreThanActive?.SetActive(stepIndex > activeStepIndex);
        _progressSlider?.SetValueWithoutNotify(fillPercentToNextCell);
        // A step that needs no stars has nothing to fill, so its bar is hidden.
        foreach (var item in _progressContentList) item.SetActive(stepConfig.StarsRequiredCount > 0);
        foreach (var (widget, state, reward, chest) in new[]
                 {
                     (_widgetRewardRegular, rewardStateRegular, stepConfig.RewardRegular, stepConfig.ChestIconTypeRegular),
                     (_widgetRewardPremium, rewardStatePremium, stepConfig.RewardPremium, stepConfig.ChestIconTypePremium),
                 })
        {
            if (widget is null) continue;
            widget.IsGrantingProvider = isGranting;
            widget.UpdateView(stepIndex, reward, chest, state, canBeAcquiredIfNotLocked);
        }
    }

    /// <summary>Fills the bar to <paramref name="targetFillPercent"/> in half a second, reporting (fill, stars, total) on every update.</summary>
    public Task AsyncAnimateProgressSlider(float targetFillPercent, int totalStarsPerStep, Action<float, int, int>? actionOnProgressSliderUpdate)
    {
        // Without a bar the task is already complete, so an awaiting rise goes straight on.
        if (_progressSlider is not { } slider) return Task.CompletedTask;
        // The tween starts from the fill now shown, not from zero. Stars are rounded down, so a
        // star counts once the bar has fully covered it: with 7 stars, a fill of 0.5 reports 3.
        return Tweens.To(() => slider.Value, v =>
            {
                slider.SetValueWithoutNotify(v);
                actionOnProgressSliderUpdate?.Invoke(v, (int)MathF.Floor(totalStarsPerStep * v), totalStarsPerStep);
            }, targetFillPercent, SliderDurationInSec)
            .SetEase(Ease.InSine)
            .SetTarget(this)
            .AsTask();
    }

    /// <summary>
    /// Without the premium pass the premium card keeps its lock and state, and just its glow comes
    /// on to show that the step has been reached.
    /// </summary>
    public void UnlockRewards(bool isPremiumActivated)
    {
        _widgetRewardRegular?.AnimateToCanBeAcquiredState();
        if (isPremiumActivated) _widgetRewardPremium?.AnimateToCanBeAcquiredState();
        else _widgetRewardPremium?.ForceShowFxList();
    }

    public void AnimateActiveUnderlayRiseUp(float yOffset)
    {
        if (_goUnderlayActive?.GetComponent<RectTransform>() is not { } rect) return;
        // The resting height is read before the shift, since the tween must end there. With a rest
        // at 0 and an offset of 400, the underlay starts at -400, one row down, and rises to 0, as
        // if it came from the previous step.
        var y = rect.AnchoredPosition.Y;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y - yOffset);
        _goUnderlayActive.SetActive(true);
        rect.TweenAnchoredY(y, UnderlayRiseDurationInSec).SetEase(Ease.OutSine).SetTarget(this);
    }

    public void HideActiveUnderlay() => _goUnderlayActive?.SetActive(false);

    public void SetNumberUnderlayAsLessThanActive()
    {
        _goUnderlayNumberLessThanActive?.SetActive(true);
        _goUnderlayNumberMoreThanActive?.SetActive(false);
        _goUnderlayNumberActive?.SetActive(false);
    }

    /// <summary>
    /// Meant for a step that was still ahead, which is why the "more than" circle is the one
    /// switched off.
    /// </summary>
    public void AnimateSetNumberUnderlayAsActive()
    {
        if (_goUnderlayNumberActive is not { } active) return;
        _goUnderlayNumberMoreThanActive?.SetActive(false);
        active.SetActive(true);
        UIAnimationsUtility.ShowTransform(active.Transform, UIWidgetBattlePassReward.PopInDurationInSec);
    }

    /// <summary>The template of a row 400 high: the bar down the middle, the number on it, the free reward left and the gold one right.</summary>
    public static UIWidgetBattlePassProgressCell BuildTemplate()
    {
        var row = SceneObject.CreateTemplate("BattlePassStep");
        row.AddComponent<RectTransform>().Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, new(0, UIWidgetBattlePassProgressScroller.CellHeight));
        var cell = row.AddComponent<UIWidgetBattlePassProgressCell>();
        var active = Rect(row, "UnderlayActive", new(0.5f), Vector2.Zero, new(1040, 380));
        Rounded(active, UIStyle.HeaderBar, 40f);
        cell._goUnderlayActive = active;
        // The bar runs from the step below up to this one, between their number circles.
        var bar = Rect(row, "Progress", new(0.5f), new(0, -200), new(40, UIWidgetBattlePassProgressScroller.CellHeight - 130));
        // The bar is 400 - 130 = 270 high and centred 200 below the row's middle, so it spans 65
        // to 335 below it. Both ends meet the edge of a number circle, whose radius is 65.
        Rounded(bar, UIStyle.BarTrack, 20f);
        var fill = Rect(bar, "Fill", new(0.5f), Vector2.Zero, Vector2.Zero);
        Stretch(fill.GetComponent<RectTransform>()!);
        Rounded(fill, UIStyle.Gold, 20f);
        var slider = bar.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.FillRect = fill.GetComponent<RectTransform>();
        // The slider is a display; players must not be able to drag it.
        slider.Interactable = false;
        cell._progressSlider = slider;
        cell._progressContentList = [bar];
        var more = Circle(row, "NumberMoreThanActive", UIStyle.Locked);
        var less = Circle(row, "NumberLessThanActive", UIStyle.Accent);
        var now = Circle(row, "NumberActive", UIStyle.Gold);
        cell._goUnderlayNumberMoreThanActive = more;
        cell._goUnderlayNumberLessThanActive = less;
        cell._goUnderlayNumberActive = now;
        cell._textNumberList = [Text(Rect(row, "Number", new(0.5f), Vector2.Zero, new(130, 130)), "", 60f, UIStyle.LightText)];
        cell._widgetRewardRegular = UIWidgetBattlePassReward.Build(row, "RewardRegular", new(-300, 0), isPremium: false);
        cell._widgetRewardPremium = UIWidgetBattlePassReward.Build(row, "RewardPremium", new(300, 0), isPremium: true);
        return cell;
    }

    private static SceneObject Circle(SceneObject row, string name, System.Numerics.Vector4 colour)
    {
        var circle = Rect(row, name, new(0.5f), Vector2.Zero, new(130, 130));
        Rounded(circle, colour, 65f);
        return circle;
    }
}
