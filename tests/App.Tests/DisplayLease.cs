namespace App.Tests;

/// <summary>One game's hold on a display; disposing it hands the display to the next game.</summary>
internal sealed class DisplayLease(string display, Action<string> release) : IDisposable
{
    private int _released;

    public string Display => display;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _released, 1) == 0) release(display);
    }
}
