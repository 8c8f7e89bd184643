using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Features;

/// <summary>The save record of a timed feature: its two end times, saved as soon as they are written.</summary>
public interface ISaveModelActivation
{
    ReactivePropertyDateTimeNullable GetActiveStateEndTime();

    ReactivePropertyDateTimeNullable GetInactiveStateEndTime();
}
