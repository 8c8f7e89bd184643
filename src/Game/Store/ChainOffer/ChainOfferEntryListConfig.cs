namespace VazezeZezureduv.ChainOffer;

/// <summary>One chain, claimed from its first entry to its last.</summary>
public sealed class ChainOfferEntryListConfig
{
    public List<ChainOfferEntryConfig> ChainOfferEntryList = [];
}
