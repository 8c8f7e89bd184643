/*
 * Holds the saved lives state in reactive fields, stored under its own key.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Lives;

public sealed class SaveDataLives : SaveDataVersioned
{
    /// <summary>
    /// A new save starts at -1, distinct from 0 lives.
    /// </summary>
    public ReactivePropertyInt Lives = new(-1);
    public ReactivePropertyDateTimeNullable NextLiveRefillCompleteTime = new();
    public ReactivePropertyDateTimeNullable LivesInfinityEndTime = new();
    public ReactivePropertyInt LivesInfinityAppliedDurationInSec = new();
    public ReactivePropertyInt MaxLivesOverride = new();

    public override string SaveKey => SaveDataKey.SaveDataLives;
}
