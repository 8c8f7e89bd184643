namespace VantorixSDK.Core.Initialization;

/// <summary>One module's start-up time and the named parts of it.</summary>
public sealed class ModuleInfo(string name)
{
    public string Name { get; } = name;

    public float InitTime { get; set; }

    public HashSet<TimeRecord> Records { get; } = [];

    /// <summary>Time spent waiting for the player (consent, tracking prompts).</summary>
    public float UserDependentTime => Records.Where(r => r.IsUserDependent).Sum(r => r.Time);
}

public readonly record struct TimeRecord(bool IsUserDependent, string Name, float Time);
