using System.Globalization;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Lose;

/// <summary>
/// The lose popup ("LosePopup"): keep playing for coins or for an advert, or give up, first with a
/// warning when win-streak points would be lost.
/// </summary>
public sealed class UILosePopup : Behaviour, IDataConsumer
{
    public sealed class UIContext
    {
        public int CoinsKeepPlayingCost;
        public LoseReasonConfig? LoseReasonConfig;
        public int RewardCoinsCount;
        public bool IsShowOffer;
        public object? OfferConfig;
        public string? OfferPurchasePlace;
        public bool HasOfferBonus;
        public object? PrefabUIOfferBonus;
        public object? CustomLoseMessageContext;
        public bool IsLoseWinStreakShown;
        public int LoseWinStreakCount;
        public bool DebugIsClosePopupOnAnyButton;
        /// <summary>The reason the level sent; keeping playing continues from it even when no reason entry matched.</summary>
        public string? LoseReasonId;
    }

    /// <summary>Texts of the reason descriptions by term.</summary>
    public static readonly IReadOnlyDictionary<string, string> DescriptionTexts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["lose_reason_timer"] = "Time's up!",
    };

    public Label? _textKeepPlaying;
    public SceneObject? _loseReasonIconContent;
    public Label? _loseReasonDescriptionText;
    public SceneObject? _contentHolderWinStreak;
    public SceneObject? _contentHolderLoseReason;
    public Label? _textWinStreakLoseCount;
    public Button? _buttonKeepPlaying;
    public Button? _buttonKeepPlayingPerAds;
    public Button? _buttonGiveUp;
    public Button? _buttonLoseWinStreak;
    public VazezeZezureduv.Store.UIWidgetOfferLose? _widgetOfferLose;

    private UIContext? _cachedUIContext;

    public UIContext? Context => _cachedUIContext;

    protected override void OnCreate()
    {
        if (_buttonKeepPlaying is not null) _buttonKeepPlaying.OnClick += OnClickedKeepPlaying;
        if (_buttonKeepPlayingPerAds is not null) _buttonKeepPlayingPerAds.OnClick += OnClickedKeepPlayingPerAds;
        if (_buttonGiveUp is not null) _buttonGiveUp.OnClick += OnClickedGiveUp;
        if (_buttonLoseWinStreak is not null) _buttonLoseWinStreak.OnClick += OnClickedGiveUp;
        if (_widgetOfferLose is not null)
        {
            _widgetOfferLose.Setup();
            _widgetOfferLose.EventAcquiredBonus += OnOfferBonusAcquired;
        }
    }

    /// <summary>The lose offer with a bonus was bought: the level goes on for free.</summary>
    public void OnOfferBonusAcquired()
    {
        if (_cachedUIContext is { } context)
            ServiceLocator.Resolve<EconomicsApp>().GameKeepPlaying(EconomicsApp.ReasonOf(context), true, context.CoinsKeepPlayingCost);
    }

    public void SetData(object data)
    {
        if (data is not UIContext context) return;
        _cachedUIContext = context;
        UpdateView();
    }

    public void OnClickedKeepPlaying()
    {
        if (_cachedUIContext is not { } context) return;
        Vibrate(VibrationPlaceId.ClickedKeepPlaying);
        if (context.DebugIsClosePopupOnAnyButton)
        {
            UI.Instance?.ClosePopup(UIPanelIds.LosePopup);
            return;
        }
        ServiceLocator.Resolve<EconomicsApp>().GameKeepPlaying(EconomicsApp.ReasonOf(context), false, context.CoinsKeepPlayingCost);
    }

    public void OnClickedKeepPlayingPerAds()
    {
        if (_cachedUIContext is { } context) ServiceLocator.Resolve<EconomicsApp>().AsyncKeepPlayingPerAds(context).Forget();
    }

    public void OnClickedGiveUp()
    {
        if (_cachedUIContext is not { } context) return;
        Vibrate(VibrationPlaceId.ClickedGiveUp);
        if (context.DebugIsClosePopupOnAnyButton)
        {
            UI.Instance?.ClosePopup(UIPanelIds.LosePopup);
            return;
        }
        ServiceLocator.Resolve<EconomicsApp>().LosePopupGiveUpYomzi(context);
        UpdateWinStreakContent(context);
    }

    private void UpdateView()
    {
        if (_cachedUIContext is not { } context) return;
        if (_textKeepPlaying is not null) _textKeepPlaying.Text = context.CoinsKeepPlayingCost.ToString(CultureInfo.InvariantCulture);
        _loseReasonIconContent?.SetActive(false);
        if (context.LoseReasonConfig is { ContentType: LoseReasonConfig.UIContentType.Icon } reason)
        {
            if (_loseReasonDescriptionText is not null)
                _loseReasonDescriptionText.Text = DescriptionTexts.GetValueOrDefault(reason.Description, reason.Description);
            _loseReasonIconContent?.SetActive(true);
        }
        _widgetOfferLose?.UpdateView(context);
        UpdateWinStreakContent(context);
    }

    private void UpdateWinStreakContent(UIContext context)
    {
        _buttonGiveUp?.SceneObject.SetActive(!context.IsLoseWinStreakShown);
        _buttonLoseWinStreak?.SceneObject.SetActive(context.IsLoseWinStreakShown);
        _contentHolderLoseReason?.SetActive(!context.IsLoseWinStreakShown);
        _contentHolderWinStreak?.SetActive(context.IsLoseWinStreakShown);
        if (_textWinStreakLoseCount is not null) _textWinStreakLoseCount.Text = "-" + context.LoseWinStreakCount.ToString(CultureInfo.InvariantCulture);
    }

    private static void Vibrate(string placeId)
    {
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(placeId);
    }
}
