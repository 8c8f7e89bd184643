namespace Engine.Core;

/// <summary>Wall-clock time, injectable so tests can cross midnight, Mondays and timer ends.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime Today => Now.Date;
    DateTime UtcNow { get; }
}
