using System.Text;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Core.Utilities;

/// <summary>
/// Remembers whether a piece of data changed since it was last sent, by a hash kept in the
/// preference store. The hash is FNV-1a over the UTF-8 text, the same in every process, unlike the
/// runtime's string hash codes, which change at every launch.
/// </summary>
public static class SaveUtility
{
    public static bool HashExists(string key) => PreferenceStorage.Store.HasKey(key);

    public static int GetHash(string key) => PreferenceStorage.Store.GetInt(key);

    public static void SaveHash(string key, string? value)
    {
        PreferenceStorage.Store.SetInt(key, StableHash(value));
        PreferenceStorage.Flush();
    }

    /// <summary>Hashes <paramref name="value"/>'s JSON text (its own text for a string).</summary>
    public static void SaveHash(string key, object? value) => SaveHash(key, value as string ?? JsonUtility.Serialize(value));

    public static int StableHash(string? value)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var b in Encoding.UTF8.GetBytes(value ?? ""))
            {
                hash ^= b;
                hash *= 16777619u;
            }
            return (int)hash;
        }
    }
}
