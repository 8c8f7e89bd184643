using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Tools.Debug;

/// <summary>Frames per second over the last five unscaled frame times, redrawn every third frame.</summary>
public sealed class PanelFrameRateCounter : Behaviour
{
    internal int framesBufferShort = 5;
    internal int updateEvery = 3;
    internal Label? counter;
    internal string formattedString = "FPS: {value}";
    private readonly Queue<float> framesShort = new();
    private int _updatesLeft;

    public void SetUp(Label text) => counter = text;

    protected override void OnUpdate() => Sample(Time.UnscaledDeltaTime);

    internal void Sample(float unscaledDelta)
    {
        framesShort.Enqueue(unscaledDelta);
        while (framesShort.Count > framesBufferShort) framesShort.Dequeue();
        if (_updatesLeft > 0)
        {
            _updatesLeft--;
            return;
        }
        var sum = framesShort.Sum();
        // A first frame of zero length would show infinity; wait for a real one.
        if (sum <= 0f || counter is null) return;
        counter.Text = formattedString.Replace("{value}", string.Format(CultureInfo.InvariantCulture, "{0:##}", framesShort.Count / sum), StringComparison.Ordinal);
        _updatesLeft = updateEvery - 1;
    }
}
