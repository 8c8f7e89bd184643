namespace VazezeZezureduv.ChainOffer;

/// <summary>How a chain-offer entry is claimed.</summary>
public enum AcquireType
{
    None = 0,
    Free = 1,
    PerAds = 2,
}
