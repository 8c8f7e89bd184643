/*
 * Shows the offers' state in a developer panel and lets a button lift the block on them. SetUp
 * must supply the controls before the panel is enabled, since OnEnable binds the cooldown rows and
 * the button to the store's offers. OnDisable undoes both and drops the cached controller, which
 * leaves CancelOffersBlocked without effect until the next enable.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace VazezeZezureduv.Store;

/// <summary>Developer panel of the offers: whether they are blocked after a purchase, and each offer's cooldown.</summary>
public sealed class StoreDebug : Behaviour
{
    /// <summary>One fixed date format, so the desktop's locale changes nothing shown.</summary>
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    internal Label? _textOffersBlockedStatus;
    internal Button? _buttonCancelOffersBlockedTimer;
    internal OfferCooldownDebug[] _cooldowns = [];
    private OffersController? _cachedOffers;

    /// <summary>The cooldowns in order: main daily, main permanent, enter level, lose with lives, lose without.</summary>
    public void SetUp(Label textOffersBlockedStatus, Button buttonCancelOffersBlockedTimer, OfferCooldownDebug[] cooldowns)
    {
        _textOffersBlockedStatus = textOffersBlockedStatus;
        _buttonCancelOffersBlockedTimer = buttonCancelOffersBlockedTimer;
        _cooldowns = cooldowns;
    }

    protected override void OnCreate()
    {
        // OnEnable tests the build as well, so it does not rely on this destroy having taken
        // effect.
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        // Returning here leaves the cached controller null, so the status text is not touched
        // either.
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<StoreService>() || ServiceLocator.Resolve<StoreService>().Offers is not { } offers) return;
        _cachedOffers = offers;
        // The order must match the rows given to SetUp, because they are paired by position.
        OffersControllerEntry[] entries = [offers.OffersMainDaily, offers.OffersMainPermanent, offers.OffersEnterLevel, offers.OffersLoseHasLives, offers.OffersLoseNoLives];
        // The shorter array sets the limit: with three rows, only the first three entries are
        // bound.
        for (var i = 0; i < Math.Min(entries.Length, _cooldowns.Length); i++) _cooldowns[i].Bind(entries[i]);
        if (_buttonCancelOffersBlockedTimer is not null) _buttonCancelOffersBlockedTimer.OnClick += CancelOffersBlocked;
        UpdateStatus();
    }

    protected override void OnDisable()
    {
        foreach (var cooldown in _cooldowns) cooldown.Unbind();
        // Without this, each new enable would add the handler once more and one click would run it
        // several times.
        if (_buttonCancelOffersBlockedTimer is not null) _buttonCancelOffersBlockedTimer.OnClick -= CancelOffersBlocked;
        _cachedOffers = null;
    }

    public void CancelOffersBlocked()
    {
        _cachedOffers?.DebugCancelOffersBlocked();
        UpdateStatus();
    }

    /// <summary>
    /// Runs on enable and after a cancel only, so the text does not change by itself when the block
    /// runs out.
    /// </summary>
    private void UpdateStatus()
    {
        if (_textOffersBlockedStatus is null || _cachedOffers is not { } offers) return;
        _textOffersBlockedStatus.Text = offers.IsOffersBlocked()
            ? string.Format(CultureInfo.InvariantCulture, "Offers are blocked until {0}", offers.OffersBlockedUntilTime.ToString(DateFormat, CultureInfo.InvariantCulture))
            : "Offers are not blocked";
    }
}
