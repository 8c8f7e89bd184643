namespace Common.Utility;

/// <summary>A date and time stored as a file time (100 ns ticks since 1601-01-01 UTC).</summary>
public struct JsonDateTime
{
    public long value;

    public JsonDateTime(long fileTime) => value = fileTime;

    /// <summary>Local and unspecified kinds are taken as local time.</summary>
    public static implicit operator JsonDateTime(DateTime dateTime) => new(dateTime.ToFileTime());

    /// <summary>The stored instant in local time.</summary>
    public static implicit operator DateTime(JsonDateTime jsonDateTime) => DateTime.FromFileTime(jsonDateTime.value);
}
