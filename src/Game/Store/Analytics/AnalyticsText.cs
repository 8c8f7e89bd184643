/*
 * Builds one readable log line from an event's kind, name and properties, in the order the map
 * yields them.
 */
using System.Globalization;
using System.Text;

namespace VazezeZezureduv.Analytics;

internal static class AnalyticsText
{
    /// <summary>"> Event (Kind): name  | key: value | ..." for the log.</summary>
    public static string Describe(string kind, string eventName, IReadOnlyDictionary<string, object> properties)
    {
        var sb = new StringBuilder().Append("> Event (").Append(kind).Append("): ").Append(eventName).Append(' ');
        // The invariant culture keeps numbers alike on every device: 1.5 is never written "1,5". A
        // null value leaves nothing after the colon.
        foreach (var (key, value) in properties)
            sb.Append(" | ").Append(key).Append(": ").Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        return sb.ToString();
    }
}
