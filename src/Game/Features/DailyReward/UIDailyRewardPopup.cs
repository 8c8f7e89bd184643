/*
 * Shows the daily-reward calendar and turns button presses into claims on DailyRewardService.
 * SetData starts each showing: it stores the context, subscribes the buttons and draws progress,
 * tiles and buttons from the save data. A claim hides the buttons, awaits the service, then
 * redraws from the same record, which the service has moved on meanwhile. Disabling the popup
 * unsubscribes the buttons and drops the context, which is also how a claim still in flight learns
 * that its showing is over.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Ads;

namespace VazezeZezureduv.DailyReward;

/// <summary>
/// "DailyRewardPopup": the current week's day tiles, the month's chests, and the claim, advert-claim
/// and close buttons. A context without claim handling is a read-only preview: every button closes it.
/// </summary>
public sealed class UIDailyRewardPopup : Behaviour, IDataConsumer
{
    public sealed class UIContext
    {
        /// <summary>
        /// For a claiming popup this must be the service's own record, as FeatureFlowDailyReward
        /// passes it; a copy would not show the step a claim makes.
        /// </summary>
        public SaveDataDailyReward SaveData = new();
        public bool IsHandleClaim;
    }

    internal Button? _buttonClaim;
    internal UIWidgetRewardedAdsWrapper? _widgetReward;
    internal Button? _buttonClose;
    internal SceneObject? _goNextText;
    internal Transform? _trButtonsContent;
    internal UIWidgetDailyRewardProgress? _progress;
    internal UIWidgetDailyRewardBasePrizeItem[] _prizeItemsList = [];
    private DailyRewardService? _cashedService;
    private UIContext? _uiContext;
    /// <summary>
    /// Keeps the handlers subscribed at most once, since SetData can run again without a disable in
    /// between and a doubled handler would claim twice per press.
    /// </summary>
    private bool _isWired;

    public UIContext? Context => _uiContext;
    public IReadOnlyList<UIWidgetDailyRewardBasePrizeItem> PrizeItems => _prizeItemsList;
    public UIWidgetDailyRewardProgress? Progress => _progress;
    public bool IsClaimShown => _buttonClaim?.SceneObject.ActiveSelf ?? false;
    public bool IsAdvertShown => _widgetReward?.SceneObject.ActiveSelf ?? false;
    public bool IsCloseShown => _buttonClose?.SceneObject.ActiveSelf ?? false;
    public bool IsNextTextShown => _goNextText?.ActiveSelf ?? false;

    /// <summary>The popup's buttons, tiles and progress, as its builder lays them out.</summary>
    public void SetUp(Button claim, UIWidgetRewardedAdsWrapper reward, Button close, SceneObject nextText, Transform buttonsContent,
        UIWidgetDailyRewardProgress progress, UIWidgetDailyRewardBasePrizeItem[] prizeItems)
    {
        _buttonClaim = claim;
        _widgetReward = reward;
        _buttonClose = close;
        _goNextText = nextText;
        _trButtonsContent = buttonsContent;
        _progress = progress;
        _prizeItemsList = prizeItems;
    }

    protected override void OnCreate()
    {
        // The tiles and the progress are found once, inactive ones included.
        if (_prizeItemsList.Length == 0) _prizeItemsList = SceneObject.GetComponentsInChildren<UIWidgetDailyRewardBasePrizeItem>(true).ToArray();
        // Only a fallback for a popup whose SetUp was not given these parts.
        _progress ??= SceneObject.GetComponentInChildren<UIWidgetDailyRewardProgress>(true);
    }

    protected override void OnDisable()
    {
        Unwire();
        // AsyncClaim compares the context after its waits, so clearing it stops a pending claim
        // from redrawing a closed or reopened popup. The claim in the service still completes.
        _uiContext = null;
    }

    protected override void OnDestroy() => Unwire();

    public void SetData(object data)
    {
        if (data is not UIContext context) return;
        _uiContext = context;
        // Wired before drawing, so the buttons respond even when SetUp returns early because no
        // service is registered.
        Wire();
        SetUp();
    }

    private void Wire()
    {
        if (_isWired) return;
        _isWired = true;
        if (_buttonClaim is not null) _buttonClaim.OnClick += OnClickedClaim;
        if (_widgetReward is not null) _widgetReward.onClick += OnClickedAdvert;
        if (_buttonClose is not null) _buttonClose.OnClick += OnClickedClose;
    }

    private void Unwire()
    {
        if (!_isWired) return;
        _isWired = false;
        if (_buttonClaim is not null) _buttonClaim.OnClick -= OnClickedClaim;
        if (_widgetReward is not null) _widgetReward.onClick -= OnClickedAdvert;
        if (_buttonClose is not null) _buttonClose.OnClick -= OnClickedClose;
    }

    private void SetUp()
    {
        if (_uiContext is not { } context) return;
        _cashedService = ServiceLocator.IsRegistered<DailyRewardService>() ? ServiceLocator.Resolve<DailyRewardService>() : null;
        if (_cashedService is null) return;
        var segments = _cashedService.Config.SegmentsConfig;
        _progress?.Init(segments.MonthPrizeConfig, context.SaveData);
        InitTiles(segments, context.SaveData);
        _widgetReward?.SetupAdsPlacement(DailyRewardService.Placement);
        UpdateButtons();
    }

    private void InitTiles(DailyRewardSegmentsConfig segments, SaveDataDailyReward data)
    {
        // The inner Max keeps the upper bound from becoming -1 when there are no weeks, because
        // Math.Clamp throws if its maximum is below its minimum.
        var week = Math.Clamp(data.CurrentWeek.Value, 0, Math.Max(0, segments.WeekPrizeConfigs.Count - 1));
        if (segments.WeekPrizeConfigs.Count == 0) return;
        // The array index is the day index, so the order of the tiles decides which day each one
        // shows.
        for (var i = 0; i < _prizeItemsList.Length; i++) _prizeItemsList[i].Initialize(segments.WeekPrizeConfigs[week], i, data);
    }

    /// <summary>
    /// Before the free claim only the claim button shows, so the popup offers no close button yet.
    /// After it come close and the advert button; once the advert is used too, close and the
    /// next-day text.
    /// </summary>
    private void UpdateButtons()
    {
        if (_uiContext?.SaveData is not { } data) return;
        var got = data.IsGetRewardToday.Value;
        var used = data.IsUseRewardedToday.Value;
        _buttonClose?.SceneObject.SetActive(got);
        _widgetReward?.SceneObject.SetActive(got && !used);
        _buttonClaim?.SceneObject.SetActive(!got);
        _goNextText?.SetActive(used);
    }

    public void OnClickedClaim()
    {
        if (_uiContext is { IsHandleClaim: true }) AsyncClaim(false).Forget();
        else OnClickedClose();
    }

    public void OnClickedAdvert()
    {
        if (_uiContext is { IsHandleClaim: true }) AsyncClaim(true).Forget();
        else OnClickedClose();
    }

    public void OnClickedClose() => UI.Instance?.ClosePopup(UIPanelIds.DailyRewardPopup);

    private async Task AsyncClaim(bool isReward)
    {
        // The service and context are held in locals because the fields can change while the claim
        // is awaited.
        if (_cashedService is not { } service || _uiContext is not { } context) return;
        // Every button is hidden until the claim ends, so a second press cannot start another
        // claim; UpdateButtons brings back those that apply.
        _buttonClaim?.SceneObject.SetActive(false);
        _widgetReward?.SceneObject.SetActive(false);
        _buttonClose?.SceneObject.SetActive(false);
        _goNextText?.SetActive(false);
        foreach (var tile in _prizeItemsList) tile.HideFrame();
        // The answer is not needed: an advert that was not earned also goes through the redraw
        // below, which restores the buttons.
        await service.AsyncClaimReward(isReward);
        if (!IsAlive || !ReferenceEquals(_uiContext, context)) return;
        var data = context.SaveData;
        var segments = service.Config.SegmentsConfig;
        // Read after the claim, when the calendar has already advanced, so this is the week of the
        // next day to claim.
        var week = segments.WeekPrizeConfigs[Math.Clamp(data.CurrentWeek.Value, 0, segments.WeekPrizeConfigs.Count - 1)];
        // In a seven-day week, claiming day index 6 wraps the day to 0 and moves to another week,
        // so the tiles need new prizes. From index 2 the day becomes 3 and the tiles are refreshed
        // in place.
        if (data.CurrentWeekDay.Value == 0)
        {
            // A new week: every tile shrinks away, takes the new week's prize and grows back.
            var closing = new List<Task>();
            for (var i = 0; i < _prizeItemsList.Length; i++)
            {
                var tile = _prizeItemsList[i];
                // Close may give no tween, and such a tile adds nothing to wait for.
                if (tile.Close() is { } tween) closing.Add(tween.AsTask());
            }
            await Task.WhenAll(closing);
            // The popup can be closed during the shrinking as well, so the check is repeated
            // before the tiles are touched.
            if (!IsAlive || !ReferenceEquals(_uiContext, context)) return;
            for (var i = 0; i < _prizeItemsList.Length; i++)
            {
                _prizeItemsList[i].Initialize(week, i, data);
                // The growing is not awaited, so the buttons and progress below update while the
                // tiles are still animating.
                _ = _prizeItemsList[i].ReOpen();
            }
            if (_trButtonsContent is { } buttons) _ = Common.Utility.UIAnimationsUtility.ShowTransform(buttons);
        }
        else
            for (var i = 0; i < _prizeItemsList.Length; i++) _prizeItemsList[i].Initialize(week, i, data);
        UpdateButtons();
        _progress?.AsyncUpdateProgress(data, true, false).Forget();
    }
}
