using System.Globalization;
using System.Text;

namespace Platform.Diagnostics;

/// <summary>
/// How an identifier or a key appears in a log: its first four characters and a short stable hash,
/// enough to tell two apart and to match a line with a device, not enough to use the value.
/// </summary>
public static class IdentifierMask
{
    public static string Mask(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "(none)";
        var head = value.Length <= 4 ? "" : value[..4];
        unchecked
        {
            var hash = 2166136261u;
            foreach (var b in Encoding.UTF8.GetBytes(value))
            {
                hash ^= b;
                hash *= 16777619u;
            }
            return head + "…#" + (hash & 0xFFFFFF).ToString("x6", CultureInfo.InvariantCulture);
        }
    }
}
