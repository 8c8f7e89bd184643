/*
 * Recolours a list of labels from the player's coins, a target price and the store state that the
 * base class passes in. A new price or a change of coins asks the base class for an update, which
 * waits until the store service is there.
 */
using System.Numerics;
using Modules.UI;
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.UI;
using VazezeZezureduv.Coins;

namespace VazezeZezureduv.Store;

/// <summary>Colours a coin price red while the player cannot afford it and the store is closed to buy more.</summary>
public sealed class UIWidgetColorCoinsTextByStoreState : UIWidgetHandleContentByStoreState
{
    internal List<Label> _textList = [];
    internal Vector4 _colorWhenEnabled = UIStyle.White;
    internal Vector4 _colorWhenDisabled = UIStyle.NotEnough;
    private CoinsService? _cachedCoinsService;
    private int _targetCoinsCount;

    public void SetTargetCoinsCount(int value)
    {
        _targetCoinsCount = value;
        AsyncForceUpdateView().Forget();
    }

    protected override void DoEnable()
    {
        if (ServiceLocator.IsRegistered<CoinsService>()) _cachedCoinsService = ServiceLocator.Resolve<CoinsService>();
        if (_cachedCoinsService is not null) _cachedCoinsService.EventCoinsUpdated += OnCoinsUpdated;
    }

    protected override void DoDisable()
    {
        if (_cachedCoinsService is not null) _cachedCoinsService.EventCoinsUpdated -= OnCoinsUpdated;
        // With a target of 0 a non-negative balance is never short, so no old price carries over
        // to the next enable.
        _targetCoinsCount = 0;
    }

    private void OnCoinsUpdated(int coins) => AsyncForceUpdateView().Forget();

    protected override void DoUpdateView(bool isStoreEnabled)
    {
        var coins = _cachedCoinsService?.Coins ?? 0;
        // For a price of 100, 99 coins with the store closed give the disabled colour; 100 coins,
        // or an open store, give the enabled one.
        var colour = coins < _targetCoinsCount && !isStoreEnabled ? _colorWhenDisabled : _colorWhenEnabled;
        foreach (var label in _textList)
            if (label is not null) label.Color = colour;
    }
}
