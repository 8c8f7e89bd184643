using Common.Message;

namespace VazezeZezureduv.SharedMessages;

// The contract between the meta app and the level. Structs are copied to each handler;
// classes are one instance shared by every handler.

public struct MessageRequestGameLevelLoad : IMessage
{
    public int LevelNumber;
}

public struct MessageGameLevelLoadCompleted : IMessage
{
    public object? UIContextGameScreen;

    /// <summary>The requested level could not be loaded; there is no level to play.</summary>
    public bool IsLoadFailed;
}

public struct MessageRequestGameLevelRestart : IMessage;

public struct MessageGameLevelRestartCompleted : IMessage
{
    public object? UIContextGameScreen;
}

public struct MessageRequestGameLevelUnLoad : IMessage;

public struct MessageGameLevelPause : IMessage
{
    public bool IsPaused;
}

public struct MessageGameLevelWin : IMessage
{
    public int RewardCoinsCount;
}

public sealed class MessageGameLevelLose : IMessage
{
    public string? LoseReasonId;
    public object? CustomContext;
    public int RewardCoinsCount;
}

public sealed class MessageGameKeepPlaying : IMessage
{
    public int LevelNumber;
    public string? LoseReasonId;
    public bool IsAcquiredOfferBonus;
}

public struct MessageEndScreenOpened : IMessage
{
    public bool IsWin;
}

public sealed class MessageEndScreenClosed : IMessage
{
    public bool IsWin;
}

/// <summary>The meta app's own level start or restart has put the level on the game screen.</summary>
public struct MessageGameLevelSessionStarted : IMessage;

public struct MessageGameLevelSessionEnded : IMessage;

public struct MessageCompletedActivitiesEnterGameLevel : IMessage;

public struct MessageGamePerformedFirstActionOnLevel : IMessage;

public struct MessageMetaLocationsEnter : IMessage;

public struct MessageMetaLocationsExit : IMessage;

public struct MessageWinStreakScreenEnter : IMessage;

public struct MessageWinStreakScreenExit : IMessage;

public sealed class MessageUseBoosterRequest : IMessage
{
    public string? BoosterId;
}

public sealed class MessageUseBoosterResponse : IMessage
{
    public string? BoosterId;
    public bool IsUsed = true;
}

public sealed class MessageGameLockBooster : IMessage
{
    public string? BoosterId;
    public bool IsLocked;
}

public sealed class MessageBoosterIsAvailableOnLevel : IMessage
{
    public string? BoosterId;
}

public sealed class MessageBoosterUnlocked : IMessage
{
    public string? BoosterId;
}

public sealed class MessageCompletedActivitiesEnterMainScreen : IMessage;
