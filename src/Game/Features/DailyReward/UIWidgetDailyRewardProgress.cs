/*
 * Draws the month's progress as a row of sliders with a chest for each, measured against the total
 * of claimed days. Init stores the config and save data, InitChests turns the chest days into
 * running totals for the current cycle, and AsyncUpdateProgress fills the bars from left to right
 * and marks reached chests ready. When the service reports all chests claimed, the same two steps
 * run again with a reset and animation. The thresholds in _daysNumberList must be computed before
 * the bars are updated, since the fill reads them.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Tweening;
using System.Numerics;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.DailyReward;

/// <summary>The month's chests over a bar of one slider per chest, filled by the count of claimed days.</summary>
public sealed class UIWidgetDailyRewardProgress : Behaviour
{
    public const float FillReachedInSec = 0.5f;
    public const float FillPartInSec = 0.25f;

    internal Label? _textTotal;
    internal Slider[] _sliders = [];
    internal UIWidgetDailyRewardProgressPrize[] _prizes = [];
    internal DailyRewardMonthPrizeConfig _prizesConfig = new();
    /// <summary>
    /// Claimed-day totals at which the chests become ready, counted across cycles; resized when the
    /// config holds another number of chests.
    /// </summary>
    internal int[] _daysNumberList = new int[4];
    /// <summary>
    /// Kept from Init so that the chests-claimed event, which brings no data, can redraw from the
    /// same save object.
    /// </summary>
    private SaveDataDailyReward? _data;
    private DailyRewardService? _listened;

    public IReadOnlyList<int> DaysNumberList => _daysNumberList;
    public IReadOnlyList<UIWidgetDailyRewardProgressPrize> Prizes => _prizes;
    public IReadOnlyList<Slider> Sliders => _sliders;

    protected override void OnEnable()
    {
        if (!ServiceLocator.IsRegistered<DailyRewardService>()) return;
        _listened = ServiceLocator.Resolve<DailyRewardService>();
        _listened.EventAllChestsClaimed += OnAllChestsClaimed;
    }

    protected override void OnDisable()
    {
        // Removes the handler from the instance that OnEnable stored, so the field must not be
        // replaced in between.
        if (_listened is not null && ServiceLocator.IsRegistered<DailyRewardService>()) _listened.EventAllChestsClaimed -= OnAllChestsClaimed;
        _listened = null;
    }

    public void Init(DailyRewardMonthPrizeConfig prizesConfig, SaveDataDailyReward data)
    {
        _prizesConfig = prizesConfig;
        _data = data;
        InitChests(data);
        // With both flags false no await is reached, so the bars are already set when Init
        // returns.
        AsyncUpdateProgress(data, false, false).Forget();
    }

    private void InitChests(SaveDataDailyReward data)
    {
        var chests = _prizesConfig.RewardList;
        if (_daysNumberList.Length != chests.Count) _daysNumberList = new int[chests.Count];
        // The last chest's day number is the length of a cycle. With chests on days 7, 14, 21 and
        // 28 and one used month, the thresholds become 35, 42, 49 and 56.
        var last = chests.Count > 0 ? chests[^1].DayNumber : 0;
        for (var i = 0; i < chests.Count; i++)
            _daysNumberList[i] = chests[i].DayNumber + last * data.CurrentChestUsedMonth.Value;
        for (var i = 0; i < _prizes.Length && i < chests.Count; i++) _prizes[i].AsyncInit(chests[i], _daysNumberList[i], i, data);
    }

    public async Task AsyncUpdateProgress(SaveDataDailyReward data, bool isWithFillAnimation, bool isWithReset)
    {
        var total = data.TotalDays.Value;
        if (_textTotal is not null) _textTotal.Text = total.ToString(CultureInfo.InvariantCulture);
        // Limits the loops to bars that have a threshold. With no chests the count is 0, which
        // also keeps the [^1] lookups below from running on an empty list.
        var count = Math.Min(_sliders.Length, _daysNumberList.Length);
        if (isWithReset)
        {
            // Chests close and bars empty before the first await, so the animation starts from a
            // blank row.
            for (var i = 0; i < _prizes.Length && i < count; i++) _prizes[i].ChangeState();
            for (var i = 0; i < count; i++) _sliders[i].SetValueWithoutNotify(0f);
        }
        var isPartDone = false;
        var cancel = DestroyCancellationToken;
        for (var i = 0; i < count; i++)
        {
            var slider = _sliders[i];
            if (total >= _daysNumberList[i])
            {
                if (isWithFillAnimation && isWithReset)
                {
                    // Awaiting inside the loop makes the bars fill one after another, and a chest
                    // turns ready once its own bar is full.
                    await Tweens.To(() => slider.Value, v => slider.SetValueWithoutNotify(v), 1f, FillReachedInSec).SetEase(Ease.Linear);
                    // The widget may be destroyed during the tween, so the run stops before
                    // touching its parts again.
                    if (cancel.IsCancellationRequested) return;
                    if (i < _prizes.Length) _prizes[i].SetReady();
                }
                else
                {
                    slider.SetValueWithoutNotify(1f);
                    // A chest already opened in this cycle keeps its opened look, and a ready one
                    // is not triggered again, which would restart its wobble.
                    if (i < _prizes.Length && !(i < data.ChestIndexesUsedThisMonth.Count && data.ChestIndexesUsedThisMonth[i]) && !_prizes[i].IsReady)
                        _prizes[i].SetReady();
                }
                continue;
            }
            // The first unreached bar gets the partial fill; the bars after it fall through to
            // zero.
            if (!isPartDone)
            {
                isPartDone = true;
                // The first bar starts where the cycle starts: last threshold 56 minus last chest
                // day 28 gives 28. With a total of 31 and a first threshold of 35 the fill is 3 /
                // 7, about 0.43. A span of zero or less gives an empty bar instead of a division
                // by zero.
                var previous = i > 0 ? _daysNumberList[i - 1] : _daysNumberList[^1] - _prizesConfig.RewardList[^1].DayNumber;
                var span = _daysNumberList[i] - previous;
                var fill = span > 0 ? Math.Clamp((float)(total - previous) / span, 0f, 1f) : 0f;
                if (isWithFillAnimation)
                {
                    await Tweens.To(() => slider.Value, v => slider.SetValueWithoutNotify(v), fill, FillPartInSec).SetEase(Ease.Linear);
                    if (cancel.IsCancellationRequested) return;
                }
                else slider.SetValueWithoutNotify(fill);
                continue;
            }
            slider.SetValueWithoutNotify(0f);
        }
    }

    private void OnAllChestsClaimed()
    {
        if (_data is null) return;
        // Thresholds and chest states are rebuilt first, because the cycle number in the save data
        // may differ from the one last used.
        InitChests(_data);
        AsyncUpdateProgress(_data, true, true).Forget();
    }

    /// <summary>The count of claimed days at the left, then one bar step per chest with the chest at its end.</summary>
    public static UIWidgetDailyRewardProgress Build(SceneObject parent, Vector2 position, int chestCount)
    {
        const float width = 860f;
        var root = Rect(parent, "Progress", new(0.5f), position, new(width, 240));
        var progress = root.AddComponent<UIWidgetDailyRewardProgress>();
        var total = Rect(root, "Total", new(0f, 0.5f), new(60, -40), new(110, 110));
        Rounded(total, UIStyle.Accent, 55f);
        progress._textTotal = Text(total, "", UIStyle.BodySize, UIStyle.LightText);
        var barLeft = 130f;
        // The bars share the width left after the total's area and a right margin of 20: four
        // chests give 710 / 4 = 177.5 each.
        var step = (width - barLeft - 20f) / chestCount;
        progress._sliders = new Slider[chestCount];
        progress._prizes = new UIWidgetDailyRewardProgressPrize[chestCount];
        progress._daysNumberList = new int[chestCount];
        for (var i = 0; i < chestCount; i++)
        {
            var x = -width / 2f + barLeft + step * i + step / 2f;
            var bar = Rect(root, "Bar" + i, new(0.5f), new(x, -40), new(step - 6, 36));
            Rounded(bar, UIStyle.FillTrack, 18f);
            var fill = Rect(bar, "Fill", new(0.5f), Vector2.Zero, Vector2.Zero);
            Stretch(fill.GetComponent<RectTransform>()!);
            Rounded(fill, UIStyle.Fill, 18f);
            var slider = bar.AddComponent<Slider>();
            slider.FillRect = fill.GetComponent<RectTransform>();
            // The slider is a display here, so the player cannot drag it.
            slider.Interactable = false;
            slider.SetValueWithoutNotify(0f);
            progress._sliders[i] = slider;
        }
        for (var i = 0; i < chestCount; i++)
            progress._prizes[i] = UIWidgetDailyRewardProgressPrize.Build(root, "Chest" + i, new(-width / 2f + barLeft + step * (i + 1) - 60, 40));
        return progress;
    }
}
