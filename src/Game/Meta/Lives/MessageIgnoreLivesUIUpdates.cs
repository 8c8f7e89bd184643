/*
 * Carries one flag telling lives widgets to pause or resume redrawing.
 */
using Common.Message;

namespace VazezeZezureduv.Lives;

public struct MessageIgnoreLivesUIUpdates : IMessage
{
    public bool IsIgnore;
}
