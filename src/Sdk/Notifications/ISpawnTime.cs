namespace VantorixSDK.Module.Notifications;

public interface ISpawnTime
{
    int Hours { get; }
    int Minutes { get; }
    int Seconds { get; }
    bool IsCyclic { get; }

    /// <summary>True: this clock offset from the start of today. False: this long after scheduling.</summary>
    bool IsInTime { get; }
}
