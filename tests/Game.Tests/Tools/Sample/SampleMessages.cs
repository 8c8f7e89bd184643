/*
 * Turns messages into short text lines that a test can compare as one list. The constructor
 * registers a handler for each message type with the static MessageManager<T>, and each handler
 * adds its line to Seen and a context, if there is one, to Payloads. Dispose has to run, or the
 * handlers stay registered and go on recording after the test.
 */
using Common.Message;
using PuzzleSampleProject;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Tools.Sample;

/// <summary>Writes down, in order, every message the sample sends to the meta app.</summary>
internal sealed class SampleMessages : IDisposable
{
    public readonly List<string> Seen = [];
    /// <summary>
    /// Not in step with Seen: a message without a payload adds a line there and nothing here.
    /// </summary>
    public readonly List<object> Payloads = [];
    private readonly List<Action> _unregister = [];

    public SampleMessages()
    {
        Listen<MessageGameLevelLoadCompleted>(m => ("load completed", m.UIContextGameScreen));
        Listen<MessageGameLevelRestartCompleted>(m => ("restart completed", m.UIContextGameScreen));
        Listen<MessageGameLevelWin>(m => ($"win {m.RewardCoinsCount}", null));
        Listen<MessageGameLevelLose>(m => ($"lose {m.LoseReasonId}", m.CustomContext));
        Listen<MessageGamePerformedFirstActionOnLevel>(_ => ("first action", null));
        Listen<MessageUseBoosterResponse>(m => ($"booster used {m.BoosterId} {m.IsUsed}", null));
        Listen<MessageGameLockBooster>(m => ($"lock {m.BoosterId} {m.IsLocked}", null));
        Listen<MessageBoosterIsAvailableOnLevel>(m => ($"available {m.BoosterId}", null));
        Listen<MessageGameTimerAdded>(m => ($"timer added {m.ValueInSec}", null));
    }

    private void Listen<T>(Func<T, (string Line, object? Payload)> describe) where T : IMessage
    {
        // Held in a local so that UnRegister gets the same delegate that Register got.
        Action<T> handler = m =>
        {
            var (line, payload) = describe(m);
            Seen.Add(line);
            if (payload is not null) Payloads.Add(payload);
        };
        MessageManager<T>.Register(handler);
        _unregister.Add(() => MessageManager<T>.UnRegister(handler));
    }

    public void Dispose()
    {
        foreach (var unregister in _unregister) unregister();
    }
}
