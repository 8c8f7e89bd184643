/*
 * Lets a developer read and change the skipits balance at run time. OnEnable takes the service,
 * draws the current balance and connects the buttons; the buttons only call the service, and its
 * update event redraws the label through UpdateView. OnDisable disconnects all of it and drops the
 * service. Outside development builds the object destroys itself.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace VazezeZezureduv.Skipits;

/// <summary>Developer panel of the skip tickets: the balance, set from a whole number typed in, and +1 and +5.</summary>
public sealed class SkipitsDebug : Behaviour
{
    internal Label? _textValue;
    internal InputField? _inputField;
    internal Button? _buttonSetSkipits;
    internal Button? _buttonAddSkipits1;
    internal Button? _buttonAddSkipits5;
    private SkipitsService? _cachedSkipitsService;

    public void SetUp(Label textValue, InputField inputField, Button buttonSetSkipits, Button buttonAddSkipits1, Button buttonAddSkipits5)
    {
        _textValue = textValue;
        _inputField = inputField;
        _buttonSetSkipits = buttonSetSkipits;
        _buttonAddSkipits1 = buttonAddSkipits1;
        _buttonAddSkipits5 = buttonAddSkipits5;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        // If the service is not registered yet, the panel stays unconnected until it is next
        // enabled.
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<SkipitsService>()) return;
        _cachedSkipitsService = ServiceLocator.Resolve<SkipitsService>();
        _cachedSkipitsService.EventSkipitsUpdated += UpdateView;
        // The event reports changes only, so the starting balance is drawn by hand.
        UpdateView(_cachedSkipitsService.Skipits);
        if (_buttonSetSkipits is not null) _buttonSetSkipits.OnClick += SetSkipits;
        if (_buttonAddSkipits1 is not null) _buttonAddSkipits1.OnClick += AddSkipits1;
        if (_buttonAddSkipits5 is not null) _buttonAddSkipits5.OnClick += AddSkipits5;
    }

    protected override void OnDisable()
    {
        // A null service means OnEnable returned early and subscribed nothing.
        if (_cachedSkipitsService is null) return;
        if (ServiceLocator.IsRegistered<SkipitsService>()) _cachedSkipitsService.EventSkipitsUpdated -= UpdateView;
        _cachedSkipitsService = null;
        if (_buttonSetSkipits is not null) _buttonSetSkipits.OnClick -= SetSkipits;
        if (_buttonAddSkipits1 is not null) _buttonAddSkipits1.OnClick -= AddSkipits1;
        if (_buttonAddSkipits5 is not null) _buttonAddSkipits5.OnClick -= AddSkipits5;
    }

    public void SetSkipits()
    {
        var text = _inputField?.Text.Trim() ?? "";
        // Text that is not a whole int is ignored: " 12 " sets 12, while "1.5" and "99999999999"
        // do nothing. "-5" does parse, and the service stores it as 0.
        if (text.Length == 0 || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return;
        _cachedSkipitsService?.SetSkipits(value);
    }

    /// <summary>
    /// The balance before the add is not needed, as the label is redrawn by the event. The service
    /// caps the sum at int.MaxValue.
    /// </summary>
    public void AddSkipits1() => _cachedSkipitsService?.AddSkipits(1, out _);
    public void AddSkipits5() => _cachedSkipitsService?.AddSkipits(5, out _);

    private void UpdateView(int skipits)
    {
        if (_textValue is not null) _textValue.Text = string.Format(CultureInfo.InvariantCulture, "value: {0}", skipits);
    }
}
