/*
 * Carries the step index and track of one acquired reward.
 */
using Common.Message;

namespace VazezeZezureduv.BattlePass;

public struct MessageBattlePassRewardAcquired : IMessage
{
    public int StepIndex;
    public bool IsPremium;
}
