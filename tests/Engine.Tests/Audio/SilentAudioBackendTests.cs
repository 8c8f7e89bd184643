using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SilentAudioBackendTests
{
    // Without a sound device the game runs on this back end for a whole session: its history must not grow with it.
    [Fact]
    public void HistoryKeepsTheLatestVoicesOnceManyMoreHaveBeenStarted()
    {
        using var backend = new SilentAudioBackend();
        var clip = ToneSynth.Click();
        var ids = new List<int>();
        for (var i = 0; i < SilentAudioBackend.HistoryLimit * 3; i++)
        {
            var id = backend.Start(clip, default, 0f);
            ids.Add(id);
            if (i % 2 == 0) backend.Stop(id);
        }

        Assert.InRange(backend.History.Count, SilentAudioBackend.HistoryLimit * 3 / 4, SilentAudioBackend.HistoryLimit);
        Assert.Equal(ids[^backend.History.Count..], backend.History.Select(v => v.Id));
        Assert.Equal(SilentAudioBackend.HistoryLimit * 3 / 2, backend.ActiveVoices.Count);
    }
}
