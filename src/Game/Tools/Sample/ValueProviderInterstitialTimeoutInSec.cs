/*
 * Hands back, unchanged on every call, the number of seconds given at construction.
 */
using Common;

namespace PuzzleSampleProject;

/// <summary>The sample's pause between interstitials.</summary>
public sealed class ValueProviderInterstitialTimeoutInSec(int timeoutInSec) : ValueProviderInt
{
    private readonly int _timeoutInSec = timeoutInSec;

    public override int GetValue() => _timeoutInSec;
}
