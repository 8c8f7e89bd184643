/*
 * Carries a setting's value between its switch and its owner: the switch requests it, the owner
 * responds, and a change by the player goes out as an update.
 */
using Common.Message;

namespace VazezeZezureduv.SettingsPopup;

public enum SettingsToggleType
{
    None = 0,
    Sound = 1,
    Vibro = 2,
    Music = 3,
}

public sealed class MessageRequestSettingsToggleValue : IMessage
{
    public SettingsToggleType ToggleType;
}

public sealed class MessageResponseSettingsToggleValue : IMessage
{
    public SettingsToggleType ToggleType;
    public bool IsOn;
}

public sealed class MessageSettingsToggleValueUpdated : IMessage
{
    public SettingsToggleType ToggleType;
    public bool IsOn;
}
