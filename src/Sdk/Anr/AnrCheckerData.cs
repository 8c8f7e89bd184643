/*
 * Holds one stall report and renders it as text. Parse fills the public fields from JSON and
 * clears out null lists and entries, which lets the getters walk the threads and frames without
 * checking for them. An instance made in another way must keep to that rule itself.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace VantorixSDK.Anr;

/// <summary>A watchdog report as its JSON text gives it, with a readable stack trace built once.</summary>
public sealed class AnrCheckerData : IAnrCheckerData
{
    public sealed class ThreadData
    {
        /// <summary>
        /// The field names here and below are the report's JSON keys, so renaming one would
        /// silently leave it at its default.
        /// </summary>
        public string name = "";
        public string state = "";
        public bool supervised;
        public List<StackTrace> stack = [];
    }

    public sealed class StackTrace
    {
        public string func = "";
        public string file = "";
        public int line;
    }

    public string title = "";
    public string device = "";
    public string name = "";
    public List<ThreadData> callstacks = [];

    private string? _stackTrace;

    /// <summary>The report in <paramref name="json"/>; throws <see cref="JsonException"/> when it is not one.</summary>
    public static AnrCheckerData Parse(string json)
    {
        // Empty text or a bare JSON null deserialises to null; it is thrown as a JsonException
        // subtype, so that callers have one failure to catch.
        var data = JsonConvert.DeserializeObject<AnrCheckerData>(json, new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Ignore,
            TypeNameHandling = TypeNameHandling.None,
        }) ?? throw new JsonSerializationException("the report is empty");
        // An explicit null in the JSON overwrites the field's initialiser, so the lists are
        // restored here.
        data.callstacks ??= [];
        data.callstacks.RemoveAll(t => t is null);
        foreach (var thread in data.callstacks)
        {
            thread.stack ??= [];
            thread.stack.RemoveAll(f => f is null);
        }
        return data;
    }

    public string GetDevice() => device ?? "";

    /// <summary>
    /// Taken from the first thread, not from the title field.
    /// </summary>
    public string GetTitle() => callstacks.Count > 0 ? callstacks[0].name ?? "" : "";

    public string GetStackTrace()
    {
        // Built at the first call and kept, so later changes to callstacks do not show.
        if (_stackTrace is not null) return _stackTrace;
        var text = new StringBuilder();
        foreach (var thread in callstacks)
        {
            // One line per thread. A supervised thread "main" in state "Blocked" with frame Foo in
            // a.cs at 12 gives "main:Blocked; isSupervised:True; StackTrace: Foo a.cs:12; ".
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}:{1}; isSupervised:{2}; StackTrace: ", thread.name, thread.state, thread.supervised ? "True" : "False");
            foreach (var frame in thread.stack)
                text.AppendFormat(CultureInfo.InvariantCulture, "{0} {1}:{2}; ", frame.func, frame.file, frame.line);
            text.Append('\n');
        }
        return _stackTrace = text.ToString();
    }
}
