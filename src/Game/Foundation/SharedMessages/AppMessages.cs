/*
 * Messages about application focus and entering the main screen.
 */
using Common.Message;

namespace VazezeZezureduv.App;

public struct MessageAppOnApplicationFocus : IMessage
{
    public bool HasFocus;
}

public sealed class MessageStartedActivitiesEnterMainScreen : IMessage;
