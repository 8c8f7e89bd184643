/*
 * Connects developer controls to the piggy-bank service. Enabling caches the service, passes its
 * activation to the nested activation panel and hooks up the two buttons; disabling reverses this.
 * Each button calls a debug method of the service and then redraws, so the label shows what the
 * service holds, not what was typed.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.PiggyBank;

/// <summary>Developer panel of the piggy bank: its phase, the coins in it set from a number typed in, and a reset.</summary>
public sealed class PiggyBankDebug : Behaviour
{
    internal ActivationDebug? _activation;
    internal Label? _textValue;
    internal InputField? _inputField;
    internal Button? _buttonSetCoins;
    internal Button? _buttonReset;
    /// <summary>
    /// Null while disabled or without a registered service; the public methods then change nothing.
    /// </summary>
    private PiggyBankService? _cachedService;

    public void SetUp(ActivationDebug activation, Label textValue, InputField inputField, Button buttonSetCoins, Button buttonReset)
    {
        _activation = activation;
        _textValue = textValue;
        _inputField = inputField;
        _buttonSetCoins = buttonSetCoins;
        _buttonReset = buttonReset;
    }

    protected override void OnCreate()
    {
        // Outside development builds the whole scene object goes, not just this component.
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        // Repeats the build check, so nothing is hooked up outside a development build.
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<PiggyBankService>()) return;
        _cachedService = ServiceLocator.Resolve<PiggyBankService>();
        _activation?.Enable(_cachedService.Activation);
        if (_buttonSetCoins is not null) _buttonSetCoins.OnClick += SetCoins;
        if (_buttonReset is not null) _buttonReset.OnClick += ResetBank;
        UpdateView();
    }

    protected override void OnDisable()
    {
        _activation?.Disable();
        // Removing a handler that was not added has no effect, so this also works after an enable
        // that returned early.
        if (_buttonSetCoins is not null) _buttonSetCoins.OnClick -= SetCoins;
        if (_buttonReset is not null) _buttonReset.OnClick -= ResetBank;
        _cachedService = null;
    }

    public void SetCoins()
    {
        var text = _inputField?.Text.Trim() ?? "";
        // Blank input leaves the coins as they are instead of setting them to zero.
        if (text.Length == 0) return;
        // The text is passed on unparsed; reading it as a number is left to the service.
        _cachedService?.DebugSetCoins(text);
        UpdateView();
    }

    public void ResetBank()
    {
        _cachedService?.DebugReset();
        UpdateView();
    }

    private void UpdateView()
    {
        if (_textValue is not null && _cachedService is { } service) _textValue.Text = string.Format(CultureInfo.InvariantCulture, "value: {0}", service.CurrentCoinsCount);
    }
}
