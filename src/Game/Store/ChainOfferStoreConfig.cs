namespace VazezeZezureduv.ChainOffer;

/// <summary>The chain-offer section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class ChainOfferStoreConfig
{
}
