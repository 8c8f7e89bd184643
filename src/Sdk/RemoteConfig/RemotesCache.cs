/*
 * Keeps a snapshot of the values with the status they belong to. SaveCache replaces both together,
 * or neither while SetLock holds them frozen.
 */
namespace VantorixSDK.Module.RemoteConfig;

/// <summary>The current values and their status; a lock freezes both.</summary>
public sealed class RemotesCache
{
    private static readonly IReadOnlyDictionary<string, ConfigValue> Empty = new Dictionary<string, ConfigValue>();

    public RemoteConfigStatus Status { get; private set; } = RemoteConfigStatus.NotInitialized;

    public bool IsLocked { get; private set; }

    public IReadOnlyDictionary<string, ConfigValue> KeyValues { get; private set; } = Empty;

    public void SaveCache(RemoteConfigStatus status, IReadOnlyDictionary<string, ConfigValue>? data)
    {
        if (IsLocked) return;
        // Copying keeps later changes to the caller's map out of the snapshot; null data gives an
        // empty map.
        KeyValues = data is null ? Empty : new Dictionary<string, ConfigValue>(data, StringComparer.Ordinal);
        Status = status;
    }

    /// <summary>
    /// Unlocking does not replay saves ignored meanwhile.
    /// </summary>
    public void SetLock(bool isLocked) => IsLocked = isLocked;
}
