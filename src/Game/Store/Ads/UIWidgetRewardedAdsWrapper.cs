using Common;
using Common.Message;
using Common.ServiceLocator;
using Engine.Animation;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using VazezeZezureduv.Skipits;

namespace VazezeZezureduv.Ads;

/// <summary>
/// The advert button and the skip-ticket button that stands in for it while the player owns tickets.
/// It only reports the choice through <see cref="onClick"/>: the owner asks for the rewarded advert,
/// which spends a ticket instead whenever one can be spent.
/// </summary>
public sealed class UIWidgetRewardedAdsWrapper : Behaviour
{
    public const float SpendSkipitsAnimationInSec = 0.85f;

    public static readonly int AnimTriggerPlay = Animator.StringToHash("Play");
    public static readonly int AnimStateStart = Animator.StringToHash("Skipits_Start");

    private Action? _onClick;
    internal SceneObject? _content;
    internal UIButtonDelayedClick? _buttonPerAds;
    internal UIWidgetAdsAvailability? _adsAvailability;
    internal UIButtonDelayedClick? _buttonPerSkipits;
    internal Animator? _animatorSkipitsIcon;

    /// <summary>The widget's content, the advert button with its availability, and the ticket button with its icon's animator.</summary>
    public void SetUp(SceneObject content, UIButtonDelayedClick perAds, UIWidgetAdsAvailability adsAvailability, UIButtonDelayedClick perSkipits,
        Animator animatorSkipitsIcon)
    {
        _content = content;
        _buttonPerAds = perAds;
        _adsAvailability = adsAvailability;
        _buttonPerSkipits = perSkipits;
        _animatorSkipitsIcon = animatorSkipitsIcon;
    }

    private SkipitsService? _cachedSkipitsService;
    private Task? _spendSkipitsAnimation;

    public Action? onClick
    {
        get => _onClick;
        set => _onClick = value;
    }

    /// <summary>Whether the advert button is the one shown (its own flag, whatever its parents).</summary>
    public bool IsPerAdsActive => _buttonPerAds is not null && _buttonPerAds.SceneObject.ActiveSelf;

    /// <summary>Whether the skip-ticket animation, and with it the input lock, is running.</summary>
    public bool IsPlayingSpendSkipits => _spendSkipitsAnimation is { IsCompleted: false };

    protected override void OnEnable()
    {
        if (_buttonPerAds is not null) _buttonPerAds.onClick += OnClickedPerAds;
        if (_buttonPerSkipits is not null) _buttonPerSkipits.onClick += OnClickedPerSkipits;
        if (!ServiceLocator.IsRegistered<SkipitsService>())
        {
            UpdateView(false);
            return;
        }
        _cachedSkipitsService = ServiceLocator.Resolve<SkipitsService>();
        OnSkipitsUpdated(_cachedSkipitsService.Skipits);
        _cachedSkipitsService.EventSkipitsUpdated += OnSkipitsUpdated;
    }

    protected override void OnDisable()
    {
        if (_buttonPerAds is not null) _buttonPerAds.onClick -= OnClickedPerAds;
        if (_buttonPerSkipits is not null) _buttonPerSkipits.onClick -= OnClickedPerSkipits;
        if (_cachedSkipitsService is not null && ServiceLocator.IsRegistered<SkipitsService>())
            _cachedSkipitsService.EventSkipitsUpdated -= OnSkipitsUpdated;
        _cachedSkipitsService = null;
    }

    public void ShowContent(bool status) => _content?.SetActive(status);

    public void SetupAdsPlacement(string placement) => _adsAvailability?.SetupAdsPlacement(placement);

    public void ForceResetSkipitsIconToInitialState() => _animatorSkipitsIcon?.Play(AnimStateStart);

    /// <summary>
    /// The skip-ticket animation with all interface input off. The input always comes back, also when
    /// the widget goes away mid-way; a second call while one runs joins it rather than locking again.
    /// </summary>
    public Task AsyncPlaySpendSkipits()
    {
        if (_spendSkipitsAnimation is { IsCompleted: false } running) return running;
        return _spendSkipitsAnimation = PlaySpendSkipits();
    }

    private async Task PlaySpendSkipits()
    {
        this.DispatchMessage(new MessageEnableUIInputSystem { IsEnabled = false });
        try
        {
            _animatorSkipitsIcon?.SetTrigger(AnimTriggerPlay);
            await GameTask.Delay(SpendSkipitsAnimationInSec, cancellation: DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
            // Destroyed mid-way: nothing to play any more, but the input must not stay off.
        }
        finally
        {
            this.DispatchMessage(new MessageEnableUIInputSystem { IsEnabled = true });
        }
    }

    private void OnSkipitsUpdated(int skipits) =>
        UpdateView(_cachedSkipitsService is not null && _cachedSkipitsService.IsEnabled(false) && skipits > 0);

    private void UpdateView(bool hasSkipits)
    {
        _buttonPerAds?.SceneObject.SetActive(!hasSkipits);
        _buttonPerSkipits?.SceneObject.SetActive(hasSkipits);
    }

    private void OnClickedPerAds() => _onClick?.Invoke();

    // A press during the animation is the same choice again: one click reaches the owner.
    private void OnClickedPerSkipits()
    {
        if (!IsPlayingSpendSkipits) ClickAfterSpendSkipits().Forget();
    }

    private async Task ClickAfterSpendSkipits()
    {
        await AsyncPlaySpendSkipits();
        if (!IsAlive) return;
        try
        {
            _onClick?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
