/*
 * Shows and edits the battle pass's live state from a panel that is assembled in code. Build lays
 * out the labels, buttons and input field, hands the phase controls to ActivationDebug and the
 * preview buttons to UIDebugMainScreenBattlePass, and leaves the panel hidden until the hotkey
 * shows it. While enabled, the component listens to the progression's star event and to the set
 * button. A typed number goes through the progression's debug setter, and the label shows the
 * count that was really stored.
 */
using System.Globalization;
using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Features;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.BattlePass;

/// <summary>
/// Developer panel of the battle pass (development builds only, F11): the season's phase with buttons
/// that end it, and the stars, set from a number typed in. Bad input is ignored.
/// </summary>
public sealed class BattlePassDebug : Behaviour
{
    public const Key HotKey = Key.F11;

    internal ActivationDebug? _activation;
    internal Label? _textCurrentStarsCount;
    internal InputField? _inputFieldStarsCount;
    internal Button? _buttonSetCurrentStarsCount;
    /// <summary>
    /// The service whose event was subscribed to. OnDisable detaches from this same instance
    /// instead of asking the locator again, which might no longer have it registered.
    /// </summary>
    private BattlePassService? _subscribedService;

    protected override void OnEnable()
    {
        // Without a registered service nothing is attached, the button included, so the panel
        // stays inert until it is enabled again.
        if (!ServiceLocator.IsRegistered<BattlePassService>()) return;
        _subscribedService = ServiceLocator.Resolve<BattlePassService>();
        _activation?.Enable(_subscribedService.Activation);
        _subscribedService.Progression.EventCurrentStarsCountUpdated += UpdateStarsText;
        // The event reports changes, not the present value, so the label is filled once by hand
        // here.
        UpdateStarsText(_subscribedService.Progression.CurrentStarsCount);
        if (_buttonSetCurrentStarsCount is not null) _buttonSetCurrentStarsCount.OnClick += OnClickedSetCurrentStarsCount;
    }

    /// <summary>
    /// Undoes OnEnable. It can also run after an OnEnable that returned early: the service is then
    /// null, and removing a click handler that was not added does nothing.
    /// </summary>
    protected override void OnDisable()
    {
        _activation?.Disable();
        if (_subscribedService is not null) _subscribedService.Progression.EventCurrentStarsCountUpdated -= UpdateStarsText;
        _subscribedService = null;
        if (_buttonSetCurrentStarsCount is not null) _buttonSetCurrentStarsCount.OnClick -= OnClickedSetCurrentStarsCount;
    }

    public void OnClickedSetCurrentStarsCount()
    {
        if (_subscribedService is not { } service || _inputFieldStarsCount is not { } field) return;
        var text = field.Text.Trim();
        if (text.Length == 0) return;
        // Accepts a leading sign and ignores the machine's language settings. Text such as "12a",
        // or a number too large for an int, ends in a warning and changes nothing.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stars))
        {
            Log.Warning($"Battle pass: \"{text}\" is not a number of stars.");
            return;
        }
        service.Progression.DebugSetStarsCount(stars);
        // Reads the count back rather than showing the typed number, because the setter raises
        // negative values to zero: "-5" is shown and logged as 0.
        UpdateStarsText(service.Progression.CurrentStarsCount);
        Log.Info($"Developer: battle-pass stars set to {service.Progression.CurrentStarsCount}.");
    }

    private void UpdateStarsText(int stars)
    {
        if (_textCurrentStarsCount is not null) _textCurrentStarsCount.Text = string.Format(CultureInfo.InvariantCulture, "value: {0}", stars);
    }

    /// <summary>The panel down the right edge, shown and hidden with <see cref="HotKey"/>, with the preview buttons under it.</summary>
    public static BattlePassDebug Build(Transform parent)
    {
        var holder = new SceneObject("BattlePassDebug", parent);
        Stretch(holder.AddComponent<RectTransform>());
        var hotkey = holder.AddComponent<UIWidgetDebugPanelHotkey>();
        var panel = new SceneObject("Panel", holder.Transform);
        panel.AddComponent<RectTransform>().Set(new(1f, 0.5f), new(1f, 0.5f), new(1f, 0.5f), new(-20, 0), new(380, 1500));
        Rounded(panel, UIStyle.DebugPanel, 24);
        UIPanelFrame.Title(panel, "BATTLE PASS", new(0.5f, 1f), new(0, -45), new(360, 70), UIStyle.LightText, UIStyle.SmallSize);
        var view = panel.AddComponent<BattlePassDebug>();
        // Running offset from the panel's top edge, lowered by the helpers below, so the order of
        // their calls is the order on screen. The first two lines sit at -110 and -166, which
        // leaves -222; the first button is then placed at -242 and moves the offset to -318.
        var y = -110f;
        Label Line()
        {
            var label = Text(Rect(panel, "Line", new(0.5f, 1f), new(0, y), new(360, 50)), "", 28f, UIStyle.LightText);
            y -= 56;
            return label;
        }
        Button Add(string caption)
        {
            var button = UIButtons.Pill(panel, caption, caption, new(0, y - 20), new(340, 76), UIStyle.Accent, 30f, anchor: new(0.5f, 1f), bold: false);
            y -= 96;
            return button;
        }
        var activation = panel.AddComponent<ActivationDebug>();
        var state = Line();
        var activeEnd = Line();
        var endActive = Add("end season");
        var inactiveEnd = Line();
        var endInactive = Add("end pause");
        activation.SetUp(state, activeEnd, endActive, inactiveEnd, endInactive);
        view._activation = activation;
        view._textCurrentStarsCount = Line();
        var fieldImage = Rounded(Rect(panel, "StarsField", new(0.5f, 1f), new(0, y - 20), new(340, 76)), UIStyle.Field, 38f);
        var field = fieldImage.SceneObject.AddComponent<InputField>();
        field.CharacterLimit = 6;
        field.TextComponent = Text(Rect(fieldImage.SceneObject, "Text", new(0.5f), Vector2.Zero, new(320, 70)), "", 34f, UIStyle.DarkText);
        field.Placeholder = Text(Rect(fieldImage.SceneObject, "Placeholder", new(0.5f), Vector2.Zero, new(320, 70)), "stars", 34f, UIStyle.MutedText);
        view._inputFieldStarsCount = field;
        y -= 96;
        view._buttonSetCurrentStarsCount = Add("set stars");
        var main = panel.AddComponent<UIDebugMainScreenBattlePass>();
        main.SetUp(Add("preview screen"), Add("start popup"), Add("finish popup"), Add("unclaimed rewards"));
        hotkey.SetUp(HotKey, panel);
        // Comes last, once the fields are filled, so that the enabling by the hotkey finds the
        // label, the field and the button to attach to.
        panel.SetActive(false);
        return view;
    }
}
