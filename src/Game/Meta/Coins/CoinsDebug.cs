/*
 * Shows the live coin balance on a developer panel and passes button clicks on to the coins
 * service. Enabling caches the service, subscribes to its balance event and hooks the buttons;
 * disabling undoes this. A click never writes the label itself: it changes the service, whose
 * event then calls UpdateView.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace VazezeZezureduv.Coins;

/// <summary>Developer panel of the coins: the balance, set from a whole number typed in, and +10 and +100.</summary>
public sealed class CoinsDebug : Behaviour
{
    internal Label? _textValue;
    internal InputField? _inputField;
    internal Button? _buttonSetCoins;
    internal Button? _buttonAddCoins10;
    internal Button? _buttonAddCoins100;
    /// <summary>
    /// Null while nothing is hooked, which also turns the click methods into no-ops.
    /// </summary>
    private CoinsService? _cachedCoinsService;

    /// <summary>
    /// Call before enabling, because OnEnable hooks just the buttons it finds set.
    /// </summary>
    public void SetUp(Label textValue, InputField inputField, Button buttonSetCoins, Button buttonAddCoins10, Button buttonAddCoins100)
    {
        _textValue = textValue;
        _inputField = inputField;
        _buttonSetCoins = buttonSetCoins;
        _buttonAddCoins10 = buttonAddCoins10;
        _buttonAddCoins100 = buttonAddCoins100;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        // The build check is repeated so that nothing gets hooked even if enabling comes before
        // the destruction takes effect.
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<CoinsService>()) return;
        _cachedCoinsService = ServiceLocator.Resolve<CoinsService>();
        _cachedCoinsService.EventCoinsUpdated += UpdateView;
        // The event reports later changes only, so the starting balance is written by hand.
        UpdateView(_cachedCoinsService.Coins);
        if (_buttonSetCoins is not null) _buttonSetCoins.OnClick += SetCoins;
        if (_buttonAddCoins10 is not null) _buttonAddCoins10.OnClick += AddCoins10;
        if (_buttonAddCoins100 is not null) _buttonAddCoins100.OnClick += AddCoins100;
    }

    protected override void OnDisable()
    {
        if (_cachedCoinsService is null) return;
        if (ServiceLocator.IsRegistered<CoinsService>()) _cachedCoinsService.EventCoinsUpdated -= UpdateView;
        _cachedCoinsService = null;
        if (_buttonSetCoins is not null) _buttonSetCoins.OnClick -= SetCoins;
        if (_buttonAddCoins10 is not null) _buttonAddCoins10.OnClick -= AddCoins10;
        if (_buttonAddCoins100 is not null) _buttonAddCoins100.OnClick -= AddCoins100;
    }

    public void SetCoins()
    {
        var text = _inputField?.Text.Trim() ?? "";
        // Empty, fractional or out-of-range text is ignored. " 250 " sets 250, while "-5" parses
        // and the service raises it to 0.
        if (text.Length == 0 || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return;
        _cachedCoinsService?.SetCoins(value);
    }

    /// <summary>
    /// The service stops the sum at int.MaxValue, so repeated clicks cannot wrap the balance.
    /// </summary>
    public void AddCoins10() => _cachedCoinsService?.AddCoins(10, out _);
    public void AddCoins100() => _cachedCoinsService?.AddCoins(100, out _);

    private void UpdateView(int coins)
    {
        if (_textValue is not null) _textValue.Text = string.Format(CultureInfo.InvariantCulture, "value: {0}", coins);
    }
}
