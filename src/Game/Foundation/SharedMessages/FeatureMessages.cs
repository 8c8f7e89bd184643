/*
 * Messages that features exchange, each declared in the namespace of the feature it concerns. Most
 * are structs, whose flags start false and counts 0 unless the sender sets them.
 */
using Common.Message;

namespace VazezeZezureduv.MainScreen
{
    public struct MessageForceShowBottomPanel : IMessage
    {
        public bool IsShow;
    }
}

namespace VazezeZezureduv.Lives
{
    public struct MessageIgnoreLivesUIUpdates : IMessage
    {
        public bool IsIgnore;
    }
}

namespace VazezeZezureduv.Boosters
{
    /// <summary>
    /// A class, so handlers share one instance and should not alter it.
    /// </summary>
    public sealed class MessageBoosterCountUpdated : IMessage
    {
        public string? BoosterId;
        public int Count;
    }
}

namespace VazezeZezureduv.BattlePass
{
    public struct MessageBattlePassRewardAcquired : IMessage
    {
        public int StepIndex;
        public bool IsPremium;
    }
}

namespace PuzzleSampleProject
{
    public struct MessageGameTimerAdded : IMessage
    {
        public int ValueInSec;
    }
}
