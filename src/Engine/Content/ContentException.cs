namespace Engine.Content;

/// <summary>A content file that is missing, malformed or does not fit its type, or a key that is refused.</summary>
public sealed class ContentException(string message, string? file = null, string? member = null, Exception? inner = null)
    : Exception(message, inner)
{
    /// <summary>The file's path relative to the content folder, when one is concerned.</summary>
    public string? File { get; } = file;

    /// <summary>The JSON path of the offending member, when the reader knows it.</summary>
    public string? Member { get; } = member;

    /// <summary>The content error behind <paramref name="exception"/> (itself, or what it wraps), or null when there is none.</summary>
    public static ContentException? FindIn(Exception? exception)
    {
        for (var e = exception; e is not null; e = e is AggregateException { InnerExceptions.Count: 1 } a ? a.InnerExceptions[0] : e.InnerException)
            if (e is ContentException content) return content;
        return null;
    }
}
