/*
 * Reads the machine's local and UTC time afresh on each access, holding no state.
 */
namespace Engine.Core;

public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();
    public DateTime Now => DateTime.Now;
    public DateTime Today => DateTime.Today;
    public DateTime UtcNow => DateTime.UtcNow;
}
