/*
 * Carries a booster's new total stock, after SaveModelBoosters has stored it.
 */
using Common.Message;

namespace VazezeZezureduv.Boosters;

public sealed class MessageBoosterCountUpdated : IMessage
{
    public string? BoosterId;
    public int Count;
}
