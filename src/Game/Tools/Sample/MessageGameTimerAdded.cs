/*
 * Carries the seconds to add to the level timer, sent by GameManager when play continues after
 * time ran out.
 */
using Common.Message;

namespace PuzzleSampleProject;

public struct MessageGameTimerAdded : IMessage
{
    public int ValueInSec;
}
