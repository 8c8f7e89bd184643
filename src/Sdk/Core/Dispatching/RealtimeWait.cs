/*
 * The clock starts at the first MoveNext, not at construction, so a wait built early still lasts
 * its full time; NaN marks one not yet started.
 */
using System.Collections;

namespace VantorixSDK.Core.Dispatching;

/// <summary>A wait of real seconds that can be cut short with <see cref="Skip"/>.</summary>
public sealed class RealtimeWait : IEnumerator
{
    private float _waitTime;
    private float _endTime = float.NaN;

    public RealtimeWait(float seconds) => _waitTime = seconds;

    public float WaitTime => _waitTime;

    public object? Current => null;

    public bool MoveNext()
    {
        if (float.IsNaN(_endTime)) _endTime = SdkTime.RealtimeSinceStartup + _waitTime;
        return _waitTime >= 0 && SdkTime.RealtimeSinceStartup < _endTime;
    }

    public void Skip()
    {
        // A negative time makes MoveNext return false, even if the wait has not started.
        _waitTime = -1f;
        Reset();
    }

    public void Reset() => _endTime = float.NaN;
}
