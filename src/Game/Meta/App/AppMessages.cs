using Common.Message;

namespace VazezeZezureduv.App;

public struct MessageAppOnApplicationFocus : IMessage
{
    public bool HasFocus;
}

/// <summary>The meta app is closing, before its services unload: the last chance to write what is still in hand.</summary>
public sealed class MessageAppQuitting : IMessage;

public sealed class MessageStartedActivitiesEnterMainScreen : IMessage;
