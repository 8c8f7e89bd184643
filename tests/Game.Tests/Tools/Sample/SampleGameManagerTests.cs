/*
 * Drives a GameManager by messages alone and steps the runtime by hand. Each test dispatches
 * requests, lets a chosen time pass, and then compares the answers recorded by SampleMessages and
 * the number of GameLevel objects. The runtime has to exist before the manager's scene object,
 * which the field order and the constructor ensure. Most waits sit just before or after the half
 * second between a load or restart and its answer.
 */
using Common.Message;
using Engine.Core;
using PuzzleSampleProject;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Tools.Sample;

public sealed class SampleGameManagerTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly Runtime _runtime = new();
    private readonly SampleMessages _messages = new();
    private readonly GameManager _manager;

    public SampleGameManagerTests()
    {
        _manager = new SceneObject("GameManager").AddComponent<GameManager>();
        _manager.SetUp(SampleSceneBuilder.BuildLevelTemplate());
    }

    public void Dispose()
    {
        // The recorder's handlers sit in the static MessageManager<T>, so they must be taken off
        // or they would still record in later tests.
        _messages.Dispose();
        _runtime.Dispose();
    }

    private static void Send<T>(T message) where T : IMessage => new object().DispatchMessage(message);

    /// <summary>
    /// Rounds up, so a part of a frame counts as a whole one: 0.01 s runs 1 frame.
    /// </summary>
    private void Seconds(float seconds) => _runtime.Run((int)MathF.Ceiling(seconds / Frame), Frame);

    /// <summary>
    /// The template handed to the manager is not counted, as the tests expect 0 once a level is
    /// gone.
    /// </summary>
    private static int Levels() => SceneObject.FindAllOfType<GameLevel>().Count;

    /// <summary>
    /// Levels 3 and 6 come with 15 seconds; for level 4 the 0 means no countdown.
    /// </summary>
    [Theory]
    [InlineData(3, 15, "start level 3")]
    [InlineData(4, 0, "start level 4")]
    [InlineData(6, 15, "start level 6")]
    public void A_load_makes_the_level_at_once_and_answers_half_a_second_later_with_its_context(int level, int timer, string text)
    {
        Send(new MessageRequestGameLevelLoad { LevelNumber = level });
        Assert.Equal(1, Levels());

        // 0.45 s falls short of the half second and 0.1 s more passes it, which pins the answer
        // between the two.
        Seconds(0.45f);
        Assert.Empty(_messages.Seen);
        Seconds(0.1f);

        Assert.Equal(["load completed"], _messages.Seen);
        var context = Assert.IsType<UIContextGameScreen>(Assert.Single(_messages.Payloads));
        Assert.Equal((timer, text), (context.TimerInSec, context.Message));
        Assert.Same(_manager, context.GameManager);
    }

    [Fact]
    public void A_load_after_a_load_replaces_the_level_rather_than_adding_a_second_one()
    {
        Send(new MessageRequestGameLevelLoad { LevelNumber = 1 });
        Seconds(0.6f);
        Send(new MessageRequestGameLevelLoad { LevelNumber = 2 });
        // The frame gives the old level time to go before the objects are counted.
        _runtime.Run(1, Frame);

        Assert.Equal(1, Levels());
        // One level holds three cubes, so 6 would mean the old level is still there.
        Assert.Equal(3, SceneObject.FindAllOfType<GameCube>().Count);
    }

    [Fact]
    public void A_restart_takes_the_level_away_and_brings_it_back_half_a_second_later()
    {
        Send(new MessageRequestGameLevelLoad { LevelNumber = 9 });
        Seconds(0.6f);
        var first = _manager.LevelInstance;

        // The request carries no level number; the manager has to remember 9 from the load.
        Send(new MessageRequestGameLevelRestart());
        _runtime.Run(1, Frame);
        Assert.Equal(0, Levels());
        Seconds(0.6f);

        Assert.Equal(1, Levels());
        Assert.NotSame(first, _manager.LevelInstance);
        Assert.Equal(["load completed", "restart completed"], _messages.Seen);
        // The first payload belongs to the load, so the restart's context is the last one.
        var context = Assert.IsType<UIContextGameScreen>(_messages.Payloads[^1]);
        Assert.Equal((15, "restart level 9"), (context.TimerInSec, context.Message));
    }

    [Fact]
    public void Only_the_newest_request_is_answered_and_an_unload_cancels_a_restart_on_its_way()
    {
        // The requests go out at 0, 0.2 and 0.4 s. Answers to the first two would be due at 0.5
        // and 0.7 s, but each is dropped by the request after it, leaving the one at 0.9 s.
        Send(new MessageRequestGameLevelLoad { LevelNumber = 1 });
        Seconds(0.2f);
        Send(new MessageRequestGameLevelRestart());
        Seconds(0.2f);
        Send(new MessageRequestGameLevelLoad { LevelNumber = 2 });
        Seconds(1f);
        Assert.Equal(["load completed"], _messages.Seen);
        Assert.Equal("start level 2", Assert.IsType<UIContextGameScreen>(Assert.Single(_messages.Payloads)).Message);
        Assert.Equal(1, Levels());

        Send(new MessageRequestGameLevelRestart());
        Seconds(0.2f);
        // This comes 0.2 s into the restart's wait, so neither its answer nor its level may
        // appear.
        Send(new MessageRequestGameLevelUnLoad());
        Seconds(1f);
        Assert.Equal(["load completed"], _messages.Seen);
        Assert.Equal(0, Levels());
    }

    [Fact]
    public void A_manager_destroyed_while_a_load_waits_sends_nothing_afterwards()
    {
        Send(new MessageRequestGameLevelLoad { LevelNumber = 1 });
        Seconds(0.2f);
        SceneObject.Destroy(_manager.SceneObject);
        Seconds(1f);

        Assert.Empty(_messages.Seen);
        // Its handlers went with it.
        Send(new MessageRequestGameLevelLoad { LevelNumber = 2 });
        // The level built by the first load outlives its manager, hence 1 and not 0.
        Assert.Equal(1, Levels());
    }

    [Fact]
    public void Unload_and_restart_without_a_level_only_skip_the_destruction()
    {
        Send(new MessageRequestGameLevelUnLoad());
        Send(new MessageRequestGameLevelRestart());
        Seconds(0.6f);
        Assert.Equal(["restart completed"], _messages.Seen);
        Assert.Equal(1, Levels());
    }

    /// <summary>
    /// Of these levels 3 and 6 are timed and 5 is not. The reason must match to the letter, case
    /// included.
    /// </summary>
    [Theory]
    [InlineData(6, "OutOfTime", true)]
    [InlineData(3, "OutOfTime", true)]
    [InlineData(5, "OutOfTime", false)]
    [InlineData(6, "outoftime", false)]
    [InlineData(6, "TappedLoseCube", false)]
    public void Keep_playing_adds_ten_seconds_only_to_a_timed_level_lost_by_time(int level, string reason, bool adds)
    {
        // No frame runs before the check, so the answer has to be sent during the dispatch itself.
        Send(new MessageGameKeepPlaying { LevelNumber = level, LoseReasonId = reason });
        Assert.Equal(adds ? ["timer added 10"] : [], _messages.Seen);
    }
}
