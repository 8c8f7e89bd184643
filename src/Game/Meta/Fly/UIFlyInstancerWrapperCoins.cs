using Common.ServiceLocator;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Coins;

namespace VazezeZezureduv.Fly;

/// <summary>Coins: the counter counts up from the old balance at the first landing.</summary>
public sealed class UIFlyInstancerWrapperCoins : UIFlyInstancerWrapper
{
    public const float CountUpDurationInSec = 0.8f;

    internal UIWidgetCoins? _widgetCoins;
    internal int _cachedCoinsBeforeAdd;

    /// <summary>The counter the coins land on, and the emitter they fly from.</summary>
    public void SetUp(UIWidgetCoins widgetCoins, FlyInstancer flyInstancer)
    {
        _widgetCoins = widgetCoins;
        _flyInstancer = flyInstancer;
    }
    // Set by the effect, spent by the first landing: one payout counts up once, whatever re-enables the widget meanwhile.
    private bool _isCountUpPending;

    protected override void DoEnable() => SetWidgetEnabled(_widgetCoins, true);

    protected override void DoEffectBeforeAddCurrency()
    {
        _cachedCoinsBeforeAdd = ServiceLocator.IsRegistered<CoinsService>() ? ServiceLocator.Resolve<CoinsService>().Coins : 0;
        _isCountUpPending = true;
        SetWidgetEnabled(_widgetCoins, false);
    }

    protected override void DoBounce()
    {
        // A widget enabled again meanwhile already shows the new balance: counting up from the old one would count the reward twice.
        if (_isCountUpPending && _widgetCoins is { Enabled: false } && ServiceLocator.IsRegistered<CoinsService>())
        {
            _widgetCoins.AnimateCounter(_cachedCoinsBeforeAdd, ServiceLocator.Resolve<CoinsService>().Coins, CountUpDurationInSec);
        }
        _isCountUpPending = false;
        PlaySound(AudioId.Coins);
    }
}
