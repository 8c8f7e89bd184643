namespace VazezeZezureduv.Fly;

/// <summary>A flight with no counter to freeze or count up.</summary>
public sealed class UIFlyInstancerWrapperDefault : UIFlyInstancerWrapper;
