using System.Numerics;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using VazezeZezureduv.Audio;

namespace VazezeZezureduv.SettingsPopup;

/// <summary>
/// One on/off switch of the settings. It keeps no value: the owning service answers its request and
/// stores what the player changes. The knob starts at its off position; on is its mirror image.
/// </summary>
public sealed class UIWidgetSettingsSwitchToggle : Behaviour, IMessageHandler<MessageResponseSettingsToggleValue>
{
    public const float AnimationDurationInSec = 0.2f;

    internal SettingsToggleType _toggleType;
    internal RectTransform? _handle;
    internal Toggle? _toggle;
    internal Graphic? _disabledImage;
    internal Graphic? _enabledImage;
    internal Graphic? _enabledText;
    internal Graphic? _disabledText;

    /// <summary>Which setting the switch shows, and its parts: the knob, the toggle and the off and on pictures and texts.</summary>
    public void SetUp(SettingsToggleType type, RectTransform handle, Toggle toggle, Graphic disabledImage, Graphic enabledImage,
        Graphic disabledText, Graphic enabledText)
    {
        _toggleType = type;
        _handle = handle;
        _toggle = toggle;
        _disabledImage = disabledImage;
        _enabledImage = enabledImage;
        _disabledText = disabledText;
        _enabledText = enabledText;
    }
    internal Vector2 _handlePos;

    private readonly Action<bool> _onValueChanged;

    public UIWidgetSettingsSwitchToggle() => _onValueChanged = OnValueChanged;

    // The owner answers during the request, before the change listener exists: the first value sends no update.
    protected override void OnCreate()
    {
        if (_handle is not null) _handlePos = _handle.AnchoredPosition;
        this.RegisterHandler<MessageResponseSettingsToggleValue>();
        this.DispatchMessage(new MessageRequestSettingsToggleValue { ToggleType = _toggleType });
    }

    protected override void OnEnable()
    {
        if (_toggle is not null) _toggle.OnValueChanged += _onValueChanged;
    }

    protected override void OnDisable()
    {
        if (_toggle is not null) _toggle.OnValueChanged -= _onValueChanged;
    }

    protected override void OnDestroy() => this.UnRegisterHandler<MessageResponseSettingsToggleValue>();

    public void Handle(MessageResponseSettingsToggleValue message)
    {
        if (message.ToggleType != _toggleType) return;
        _toggle?.SetIsOnWithoutNotify(message.IsOn);
        Animate(message.IsOn, 0f);
    }

    private void OnValueChanged(bool isOn)
    {
        Animate(isOn, AnimationDurationInSec);
        this.DispatchMessage(new MessageSettingsToggleValueUpdated { ToggleType = _toggleType, IsOn = isOn });
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.Click, 1f);
    }

    private void Animate(bool isOn, float duration)
    {
        if (_handle is { } handle)
        {
            Tweens.Kill(handle);
            var target = isOn ? -_handlePos : _handlePos;
            if (duration <= 0f) handle.AnchoredPosition = target;
            else handle.TweenAnchoredPosition(target, duration).SetEase(Ease.InOutBack);
        }
        Fade(_disabledImage, isOn ? 0f : 1f, duration);
        Fade(_disabledText, isOn ? 0f : 1f, duration);
        Fade(_enabledImage, isOn ? 1f : 0f, duration);
        Fade(_enabledText, isOn ? 1f : 0f, duration);
    }

    private static void Fade(Graphic? graphic, float alpha, float duration)
    {
        if (graphic is null) return;
        Tweens.Kill(graphic);
        if (duration <= 0f) graphic.Alpha = alpha;
        else graphic.TweenAlpha(alpha, duration);
    }
}
