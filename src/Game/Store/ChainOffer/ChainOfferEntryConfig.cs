using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.ChainOffer;

/// <summary>One link of a chain: its reward and how it is claimed.</summary>
public sealed class ChainOfferEntryConfig
{
    public AcquireType AcquireType;
    public RewardConfig Reward = new();
}
