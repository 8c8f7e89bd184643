using Common.ServiceLocator;

namespace VazezeZezureduv.App;

/// <summary>The clock of every timed feature.</summary>
public interface IDateTimeService : IService
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }

    /// <summary>Local date at midnight.</summary>
    DateTime Today { get; }

    DateTime UtcNow { get; }
}
