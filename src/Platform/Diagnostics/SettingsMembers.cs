using Engine.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Platform.Diagnostics;

/// <summary>Checks of the tester's settings files that the stand-ins share.</summary>
internal static class SettingsMembers
{
    /// <summary>Warns of each member of <paramref name="obj"/> that is not in <paramref name="known"/>: most likely a typo the tester expects to work.</summary>
    public static void WarnUnknown(JObject obj, string file, string prefix, params string[] known)
    {
        foreach (var property in obj.Properties())
            if (Array.IndexOf(known, property.Name) < 0)
                Log.Warning($"{file}: unknown member \"{prefix}{property.Name}\" is ignored.");
    }
}
