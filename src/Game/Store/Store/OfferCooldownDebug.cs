/*
 * Shows when one offer entry's cooldown ends and lets a button reset it; Bind attaches an entry,
 * and Unbind releases it together with the click handler.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Store;

/// <summary>One offer's cancel cooldown in the store's developer panel, with a button that ends it now.</summary>
public sealed class OfferCooldownDebug
{
    internal Label? _textTime;
    internal Button? _buttonResetTime;
    internal OffersControllerEntry? _offersController;

    public OfferCooldownDebug(Label textTime, Button buttonResetTime)
    {
        _textTime = textTime;
        _buttonResetTime = buttonResetTime;
    }

    public void Bind(OffersControllerEntry? entry)
    {
        // Unbinding first keeps a second Bind from subscribing ResetTime twice, which would run it
        // twice per click.
        Unbind();
        _offersController = entry;
        if (_buttonResetTime is not null) _buttonResetTime.OnClick += ResetTime;
        UpdateView();
    }

    public void Unbind()
    {
        if (_buttonResetTime is not null) _buttonResetTime.OnClick -= ResetTime;
        _offersController = null;
    }

    public void ResetTime()
    {
        _offersController?.SetupFollowingCancelCooldownTime(true);
        UpdateView();
    }

    private void UpdateView()
    {
        // The text is a snapshot, taken on Bind and after a reset; with no entry the previous text
        // stays.
        if (_textTime is not null && _offersController is { } entry)
            _textTime.Text = string.Format(CultureInfo.InvariantCulture, "Cooldown until: {0}", entry.CancelCooldownTime.ToString(StoreDebug.DateFormat, CultureInfo.InvariantCulture));
    }
}
