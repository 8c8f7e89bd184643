using Common.ServiceLocator;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Skipits;

namespace VazezeZezureduv.Fly;

/// <summary>Skip tickets: the ticket counter counts up from the old balance at the first landing.</summary>
public sealed class UIFlyInstancerWrapperSkipits : UIFlyInstancerWrapper
{
    internal UIWidgetSkipits? _widgetSkipits;
    internal int _cachedCoinsBeforeAdd;

    /// <summary>The counter the tickets land on, and the emitter they fly from.</summary>
    public void SetUp(UIWidgetSkipits widgetSkipits, FlyInstancer flyInstancer)
    {
        _widgetSkipits = widgetSkipits;
        _flyInstancer = flyInstancer;
    }
    private bool _isCountUpPending;

    protected override void DoEnable() => SetWidgetEnabled(_widgetSkipits, true);

    protected override void DoEffectBeforeAddCurrency()
    {
        _cachedCoinsBeforeAdd = ServiceLocator.IsRegistered<SkipitsService>() ? ServiceLocator.Resolve<SkipitsService>().Skipits : 0;
        _isCountUpPending = true;
        SetWidgetEnabled(_widgetSkipits, false);
    }

    protected override void DoBounce()
    {
        // A widget enabled again meanwhile already shows the new balance: counting up from the old one would count the reward twice.
        if (_isCountUpPending && _widgetSkipits is { Enabled: false } && ServiceLocator.IsRegistered<SkipitsService>())
        {
            _widgetSkipits.AnimateCounter(_cachedCoinsBeforeAdd, ServiceLocator.Resolve<SkipitsService>().Skipits, UIFlyInstancerWrapperCoins.CountUpDurationInSec);
        }
        _isCountUpPending = false;
        PlaySound(AudioId.Skipits);
    }
}
