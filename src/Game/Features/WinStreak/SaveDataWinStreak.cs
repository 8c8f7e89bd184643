/*
 * Holds the saved state of the win streak as reactive properties, whose changes SaveModelWinStreak
 * hooks; a property added here must also go into that class's Hook and Unhook lists.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.WinStreak;

public sealed class SaveDataWinStreak : SaveDataVersioned
{
    public ReactivePropertyBool IsUserJoined = new();
    public ReactivePropertyDateTimeNullable ActiveStateEndTime = new();
    public ReactivePropertyDateTimeNullable InactiveStateEndTime = new();
    public ReactivePropertyDateTimeNullable ShowScreenToJoinCooldownEndTime = new();
    public ReactivePropertyInt CurrentScore = new();
    public ReactivePropertyInt LastSeenScore = new();
    public ReactivePropertyInt BestScore = new();
    public ReactivePropertyInt HeldOccasionsCount = new();

    public override string SaveKey => SaveDataKey.SaveDataWinStreak;
}
