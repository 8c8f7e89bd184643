/*
 * Looks up the interface's event system on creation and switches it on before registering for the
 * message, so Handle finds the field set. Registration lasts from creation to destruction and is
 * not tied to enable or disable.
 */
using Common.Message;
using Engine.Core;
using Engine.UI;

namespace Common;

/// <summary>Turns every touch on the interface on or off on <see cref="MessageEnableUIInputSystem"/>.</summary>
public class UIInputSystemStateController : Behaviour, IMessageHandler<MessageEnableUIInputSystem>
{
    private EventSystem? _uiInputSystem;

    protected override void OnCreate()
    {
        _uiInputSystem = UISystem.For(Runtime.Require).Events;
        _uiInputSystem.Enabled = true;
        this.RegisterHandler<MessageEnableUIInputSystem>();
    }

    protected override void OnDestroy() => this.UnRegisterHandler<MessageEnableUIInputSystem>();

    public void Handle(MessageEnableUIInputSystem message)
    {
        if (_uiInputSystem is not null) _uiInputSystem.Enabled = message.IsEnabled;
    }
}
