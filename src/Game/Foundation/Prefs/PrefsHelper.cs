/*
 * Maps a .NET type onto the store's string, int and float entries: bool becomes an int, DateTime a
 * packed number as text, and a serialisable record its JSON text. Get and TrySet wrap the private
 * Read and Write and turn their exceptions into logged errors. Read and Write test the types in
 * the same order and must stay in step, or a value is written in a form that cannot be read back.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Foundation.Prefs;

/// <summary>
/// Typed get and set of one preference entry. Never fails towards the caller: failures are logged
/// and give the empty value (get) or leave the entry as it was (set). Neither flushes.
/// </summary>
public static class PrefsHelper
{
    public const string StoreName = "PreferenceStore";

    internal static IPreferenceStore Store => PreferenceStorage.Store;

    public static T Get<T>(string key)
    {
        try
        {
            return Read<T>(key);
        }
        catch (Exception e)
        {
            Log.Error("Error getting " + StoreName + " for key " + key + ": " + e.Message);
            // A failed read looks like an empty entry: 0, false, null or the earliest DateTime.
            // Callers that must tell the two apart need HasKey.
            return default!;
        }
    }

    public static void Set<T>(string key, T value) => TrySet(key, value);

    /// <summary>Like <see cref="Set{T}"/>, telling whether the entry was written.</summary>
    internal static bool TrySet<T>(string key, T value)
    {
        // The result matters to GenericPrefsValue, which keeps its cache on false, and to
        // AsyncPrefsHelper, which throws on it.
        try
        {
            Write(key, value);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Error setting " + StoreName + " for key " + key + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Types with a record form are those declared serialisable, other than the plain kinds above them.</summary>
    internal static bool IsRecordType(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), false) && !type.IsPrimitive && type != typeof(string) && type != typeof(DateTime) && !type.IsEnum;

    /// <summary>
    /// Throws on bad content and leaves the logging to Get. T is matched exactly, so long, double
    /// and enums reach the NotSupportedException at the end.
    /// </summary>
    private static T Read<T>(string key)
    {
        var t = typeof(T);
        object? result;
        if (t == typeof(string)) result = Store.GetString(key);
        else if (t == typeof(int)) result = Store.GetInt(key);
        else if (t == typeof(float)) result = Store.GetFloat(key);
        else if (t == typeof(bool)) result = Store.GetInt(key) != 0;
        else if (t == typeof(DateTime))
            result = PackedDateTime.Unpack(long.Parse(Store.GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        else if (IsRecordType(t))
        {
            // An absent record is an ordinary case, so it returns before the parser runs and no
            // error is logged.
            if (!Store.HasKey(key)) return default!;
            var obj = SaveRecordJson.Parse(Store.GetString(key));
            if (!SaveRecordJson.TryConvert(obj, t, out result))
                throw new FormatException("the stored JSON does not fit " + t.Name);
        }
        else throw new NotSupportedException("Type not supported by " + StoreName);
        return (T)result!;
    }

    private static void Write<T>(string key, T value)
    {
        // The declared T picks the branch, not the runtime type of the value. The casts go through
        // object because C# has no direct cast from an open T to int or string. As an example,
        // true is stored as 1, and Read takes any nonzero integer as true. A null record is stored
        // as empty text, so its key still exists.
        var t = typeof(T);
        if (t == typeof(string)) Store.SetString(key, (string)(object)value!);
        else if (t == typeof(int)) Store.SetInt(key, (int)(object)value!);
        else if (t == typeof(float)) Store.SetFloat(key, (float)(object)value!);
        else if (t == typeof(bool)) Store.SetInt(key, (bool)(object)value! ? 1 : 0);
        else if (t == typeof(DateTime))
            Store.SetString(key, PackedDateTime.Pack((DateTime)(object)value!).ToString(CultureInfo.InvariantCulture));
        else if (IsRecordType(t))
            Store.SetString(key, value is null ? "" : SaveRecordJson.Serialize(value));
        else throw new NotSupportedException("Type not supported by " + StoreName);
    }
}
