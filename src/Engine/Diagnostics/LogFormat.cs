using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Diagnostics;

/// <summary>Plain-text form of a log entry, shared by the console and file sinks.</summary>
internal static partial class LogFormat
{
    // Colour tags are for a console that renders them; ours is plain text.
    [GeneratedRegex("<color[^>]*>|</color>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ColourTag();

    public static string StripColourTags(string message) =>
        message.Contains('<') ? ColourTag().Replace(message, "") : message;

    public static string Line(in LogEntry entry)
    {
        var sb = new StringBuilder();
        sb.Append('[').Append(entry.Level switch
        {
            LogLevel.Info => "Info",
            LogLevel.Warning => "Warning",
            LogLevel.Error => "Error",
            LogLevel.Exception => "Exception",
            _ => entry.Level.ToString(),
        }).Append("] ");
        sb.Append(StripColourTags(entry.Message ?? ""));

        var context = ContextName(entry.Context);
        if (context is not null) sb.Append(" (context: ").Append(context).Append(')');
        return sb.ToString();
    }

    private static string? ContextName(object? context)
    {
        if (context is null) return null;
        string? name;
        try { name = context.ToString(); }
        catch (Exception) { name = null; } // a context whose ToString fails must not lose the message
        return string.IsNullOrWhiteSpace(name) ? context.GetType().Name : name;
    }
}
