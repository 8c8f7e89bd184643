namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// Marsaglia's xorshift32 (13, 17, 5). A draw reads the state before advancing it, so the bot
/// timelines stay the same on every device and in any thread.
/// </summary>
public struct XorShift32
{
    private uint _state;

    public XorShift32(uint seed)
    {
        _state = seed;
        Advance();
    }

    public readonly uint State => _state;

    /// <summary>An int in [min, max): min + ((s × (max − min)) >> 32) in unsigned 64-bit arithmetic.</summary>
    public int NextInt(int min, int max)
    {
        var s = _state;
        Advance();
        var range = (ulong)(uint)(max - min);
        return (int)(min + (long)((s * range) >> 32));
    }

    private void Advance()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
    }
}
