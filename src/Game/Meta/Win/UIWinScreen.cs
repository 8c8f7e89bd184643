using System.Globalization;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Win;

/// <summary>
/// The end screen of every level, won or lost ("WinScreen"): the title, the level's coins, and the
/// way off it, the regular reward or the roulette multiply.
/// </summary>
public sealed class UIWinScreen : Behaviour, IDataConsumer
{
    public sealed class UIContext
    {
        public bool IsWin;
        public int CompletedLevelNumber;
        public WinConfig WinConfig = new();
        public bool IsShowRouletteContent;
        public string AdsPlacementRewardedMultiply = "win_get_x_coins";
        public bool IsFreeMultiply;
        public bool IsHideRegularReward;
        public int MetaCurrencyReward;
        public bool HasWinSteakScoreReward;
        public int WinStreakScoreBefore;
        public bool HasWeeklyContestScoreReward;
        public int WeeklyContestScoreBefore = -1;
    }

    public const string TitleWin = "LEVEL COMPLETE!";
    public const string TitleLose = "LEVEL FAILED";

    public Label? _textTitle;
    public Button? _buttonRegularReward;
    public Label? _textRegularReward;
    public Label? _textCoins;
    public UIWidgetRouletteWrapper? _widgetRouletteWrapper;
    public SceneObject? _contentMetaCurrencyReward;
    public Label? _textMetaCurrencyReward;

    private UIContext? _cachedUIContext;
    private bool _isRewardTaken;

    public UIContext? Context => _cachedUIContext;

    protected override void OnCreate()
    {
        if (_buttonRegularReward is not null) _buttonRegularReward.OnClick += OnClickedRegularReward;
    }

    public void SetData(object data)
    {
        if (data is not UIContext context) return;
        _cachedUIContext = context;
        _isRewardTaken = false;
        if (_textTitle is not null) _textTitle.Text = $"<b>{(context.IsWin ? TitleWin : TitleLose)}</b>";
        if (_textRegularReward is not null) _textRegularReward.Text = context.WinConfig.CurrentRewardCoins.ToString(CultureInfo.InvariantCulture);
        UpdateCoins();
        _widgetRouletteWrapper?.SceneObject.SetActive(context.IsShowRouletteContent);
        if (context.IsShowRouletteContent)
            _widgetRouletteWrapper?.EnableRouletteFlow(context, EffectBeforeAddCoins, EffectAfterAddCoins, _buttonRegularReward?.SceneObject);
        if (_buttonRegularReward is not null)
        {
            _buttonRegularReward.SceneObject.SetActive(!context.IsHideRegularReward);
            _buttonRegularReward.Interactable = true;
        }
        _contentMetaCurrencyReward?.SetActive(context.MetaCurrencyReward > 0);
        if (_textMetaCurrencyReward is not null) _textMetaCurrencyReward.Text = "+" + context.MetaCurrencyReward.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickedRegularReward()
    {
        if (_cachedUIContext is null || _isRewardTaken) return;
        _isRewardTaken = true;
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedRewardRegular);
        ServiceLocator.Resolve<EconomicsApp>().ExitWinScreenRegularReward(_cachedUIContext.CompletedLevelNumber, EffectBeforeAddCoinsRegular, EffectAfterAddCoins);
    }

    private void EffectBeforeAddCoinsRegular()
    {
        if (_cachedUIContext is { IsShowRouletteContent: true }) _widgetRouletteWrapper?.DisableRouletteFlow();
        _widgetRouletteWrapper?.SceneObject.SetActive(false);
        if (_buttonRegularReward is not null) _buttonRegularReward.Interactable = false;
        EffectBeforeAddCoins();
    }

    private void EffectBeforeAddCoins() => _contentMetaCurrencyReward?.SetActive(false);

    private void EffectAfterAddCoins() => UpdateCoins();

    private void UpdateCoins()
    {
        if (_textCoins is not null && ServiceLocator.IsRegistered<CoinsService>())
            _textCoins.Text = ServiceLocator.Resolve<CoinsService>().Coins.ToString(CultureInfo.InvariantCulture);
    }
}
