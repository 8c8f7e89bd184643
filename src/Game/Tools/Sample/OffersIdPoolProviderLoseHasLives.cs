using VazezeZezureduv.Store;

namespace PuzzleSampleProject;

/// <summary>The three lose offers for a player who still has lives, written as one text split on "/".</summary>
public sealed class OffersIdPoolProviderLoseHasLives : OffersIdPoolProvider
{
    private readonly string _productIds;
    private readonly List<string> _pool = [];

    public OffersIdPoolProviderLoseHasLives(string productIds) => _productIds = productIds;

    public override List<string> GetOffersIdPool()
    {
        _pool.Clear();
        _pool.AddRange(_productIds.Split('/', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
        return _pool;
    }
}
