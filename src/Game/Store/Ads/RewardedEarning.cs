namespace VazezeZezureduv.Ads;

/// <summary>
/// The answer of a rewarded request whose skip ticket, when one stood in for the advert, is not spent
/// yet: whoever pays the reward calls <see cref="Commit"/> in the reward's own commit, so that a stop
/// in between keeps the ticket and the reward unpaid, never one without the other.
/// </summary>
public sealed class RewardedEarning
{
    private Action? _spendSkipits;

    public RewardedEarning(bool isRewarded, Action? spendSkipits = null)
    {
        IsRewarded = isRewarded;
        _spendSkipits = isRewarded ? spendSkipits : null;
    }

    public bool IsRewarded { get; }

    /// <summary>Whether a skip ticket stands in for the advert and is still to be spent.</summary>
    public bool IsSkipitsPending => _spendSkipits is not null;

    /// <summary>Spends the ticket, once; nothing for a watched advert.</summary>
    public void Commit()
    {
        var spend = _spendSkipits;
        _spendSkipits = null;
        spend?.Invoke();
    }
}
