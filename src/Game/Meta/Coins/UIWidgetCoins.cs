using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.Coins;

/// <summary>
/// Shows the coin balance and follows it. <see cref="AnimateCounter"/> counts up once per enabling:
/// the flights and the win screen disable the widget before coins are added and count it up later.
/// </summary>
public sealed class UIWidgetCoins : Behaviour
{
    internal Label? _textCoins;

    public void SetUp(Label textCoins) => _textCoins = textCoins;
    private CoinsService? _cachedCoinsService;
    private bool _isAnimating;
    private int _countUpTo;

    protected override void OnEnable()
    {
        var service = ServiceLocator.IsRegistered<CoinsService>() ? ServiceLocator.Resolve<CoinsService>() : null;
        // A count-up still on its way to the balance goes on: the last coin of a payout may land before it ends.
        if (service is not null && Tweens.IsTweening(this) && _countUpTo == service.Coins)
        {
            _cachedCoinsService = service;
            service.EventCoinsUpdated += OnBalanceUpdated;
            return;
        }
        // A count-up left from before would write an old value over the balance shown now.
        Tweens.Kill(this);
        _isAnimating = false;
        if (service is null) return;
        _cachedCoinsService = service;
        UpdateView(service.Coins);
        service.EventCoinsUpdated += OnBalanceUpdated;
    }

    protected override void OnDisable()
    {
        if (_cachedCoinsService is not null) _cachedCoinsService.EventCoinsUpdated -= OnBalanceUpdated;
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    // The balance is the truth: a count-up still running would write an older value over it.
    private void OnBalanceUpdated(int value)
    {
        Tweens.Kill(this);
        UpdateView(value);
    }

    public void UpdateView(int value)
    {
        if (_textCoins is null) return;
        _textCoins.MinFontSize = 1f;
        _textCoins.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void AnimateCounter(int from, int to, float duration)
    {
        if (!_isAnimating) _countUpTo = to;
        UIWidgetCounter.Animate(this, ref _isAnimating, from, to, duration, UpdateView);
    }
}
