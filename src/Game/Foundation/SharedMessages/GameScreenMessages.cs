using Common.Message;

namespace VazezeZezureduv.GameScreen;

// The game screen's own buttons; the level's pause and restart flows answer them.

public struct MessageGameScreenPauseClicked : IMessage;

public struct MessageGameScreenRestartClicked : IMessage;
