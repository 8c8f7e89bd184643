/*
 * Message structs: one carries an on/off flag, the other nothing.
 */
using Common.Message;

namespace Common;

public struct MessageEnableUIInputSystem : IMessage
{
    public bool IsEnabled;
}

public struct MessageForceHideOtherTips : IMessage;
