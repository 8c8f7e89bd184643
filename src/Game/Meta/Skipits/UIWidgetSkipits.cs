using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using VazezeZezureduv.Coins;

namespace VazezeZezureduv.Skipits;

/// <summary>Shows the skip-ticket balance and follows it; counts up once per enabling.</summary>
public sealed class UIWidgetSkipits : Behaviour
{
    internal Label? _textSkipits;

    public void SetUp(Label textSkipits) => _textSkipits = textSkipits;
    private SkipitsService? _cachedSkipitsService;
    private bool _isAnimating;

    protected override void OnEnable()
    {
        // A count-up left from before would write an old value over the balance shown now.
        Tweens.Kill(this);
        _isAnimating = false;
        if (!ServiceLocator.IsRegistered<SkipitsService>()) return;
        _cachedSkipitsService = ServiceLocator.Resolve<SkipitsService>();
        UpdateView(_cachedSkipitsService.Skipits);
        _cachedSkipitsService.EventSkipitsUpdated += OnBalanceUpdated;
    }

    protected override void OnDisable()
    {
        if (_cachedSkipitsService is not null) _cachedSkipitsService.EventSkipitsUpdated -= OnBalanceUpdated;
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
        if (_textSkipits is null) return;
        _textSkipits.MinFontSize = 1f;
        _textSkipits.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void AnimateCounter(int from, int to, float duration) => UIWidgetCounter.Animate(this, ref _isAnimating, from, to, duration, UpdateView);
}
