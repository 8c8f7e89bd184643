/*
 * Tells the bottom bar to show or hide, whatever the screen.
 */
using Common.Message;

namespace VazezeZezureduv.MainScreen;

public struct MessageForceShowBottomPanel : IMessage
{
    public bool IsShow;
}
