/*
 * Level is zero, so an unset value means Level.
 */
namespace VazezeZezureduv.Ads;

public enum InterStartPointType
{
    Level = 0,
    Delay = 1,
}
