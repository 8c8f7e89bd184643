/*
 * Turns object trees into JSON text and back. Deserialize checks the length, then hands the text
 * to a Parser, whose methods call one another from value to value, share one position and pass a
 * failure up by returning false. Serialize walks the tree through Write, which picks a form from
 * each value's runtime type and sends strings and keys through Quote. Both directions apply the
 * same depth limit. The reader is looser than the JSON standard about commas and escapes, so text
 * it accepts is not proof of valid JSON.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace VantorixSDK.Core.Utilities;

/// <summary>
/// The SDK's own small JSON: objects read as <c>Dictionary&lt;string, object?&gt;</c>, arrays as
/// <c>List&lt;object?&gt;</c>, whole numbers as int, else long, else double, and numbers with a
/// fraction or an exponent as float (double when a float cannot hold them). The reader never throws:
/// malformed text, text over <see cref="MaxLength"/> characters or nested deeper than
/// <see cref="MaxDepth"/> gives null.
/// </summary>
public static class JsonUtility
{
    /// <summary>
    /// Bounds the recursion in both directions. A value inside 128 containers is still handled; one
    /// inside 129 makes the reader fail and the writer put null.
    /// </summary>
    public const int MaxDepth = 128;
    /// <summary>
    /// Counts UTF-16 characters, 4,194,304 of them, and limits reading only; Serialize may produce
    /// longer text.
    /// </summary>
    public const int MaxLength = 4 * 1024 * 1024;

    /// <summary>
    /// Null stands both for a failure and for the JSON literal null, so a caller cannot tell the
    /// two apart.
    /// </summary>
    public static object? Deserialize(string? text)
    {
        if (text is null || text.Length > MaxLength) return null;
        try
        {
            var parser = new Parser(text);
            return parser.ReadValue(out var value, 0) ? value : null;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    public static string Serialize(object? value)
    {
        var builder = new StringBuilder();
        Write(builder, value, 0);
        return builder.ToString();
    }

    private static void Write(StringBuilder b, object? value, int depth)
    {
        // A structure that holds itself would recurse for ever; past the reader's depth it is written as null.
        if (depth > MaxDepth)
        {
            b.Append("null");
            return;
        }
        switch (value)
        {
            case null: b.Append("null"); break;
            case string s: Quote(b, s); break;
            case bool v: b.Append(v ? "true" : "false"); break;
            case IDictionary map:
            {
                b.Append('{');
                var first = true;
                // Enumerated through IDictionary, each item is a DictionaryEntry whatever the key
                // type is. Keys become invariant text, so an int key 5 is written as "5".
                foreach (DictionaryEntry entry in map)
                {
                    if (!first) b.Append(',');
                    first = false;
                    Quote(b, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    b.Append(':');
                    Write(b, entry.Value, depth + 1);
                }
                b.Append('}');
                break;
            }
            // Reached by maps that do not implement IDictionary. A list of such pairs also stops
            // here, before the IList case, and so becomes an object instead of an array.
            case IEnumerable<KeyValuePair<string, object?>> pairs:
            {
                b.Append('{');
                var first = true;
                foreach (var (key, item) in pairs)
                {
                    if (!first) b.Append(',');
                    first = false;
                    Quote(b, key);
                    b.Append(':');
                    Write(b, item, depth + 1);
                }
                b.Append('}');
                break;
            }
            case IList list:
            {
                b.Append('[');
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0) b.Append(',');
                    Write(b, list[i], depth + 1);
                }
                b.Append(']');
                break;
            }
            // Formatted as a float, because 0.1f widened to double would print as
            // 0.10000000149011612. A whole value such as 2f is written as 2 and so reads back as
            // an int.
            case float f: b.Append(f.ToString(CultureInfo.InvariantCulture)); break;
            case double or decimal: b.Append(Convert.ToDouble(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)); break;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                b.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            // An enum lands here, since a boxed enum does not match the integer types above, and
            // is written as its quoted name.
            default: Quote(b, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""); break;
        }
    }

    private static void Quote(StringBuilder b, string s)
    {
        b.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': b.Append("\\\""); break;
                case '\\': b.Append("\\\\"); break;
                case '\b': b.Append("\\b"); break;
                case '\f': b.Append("\\f"); break;
                case '\n': b.Append("\\n"); break;
                case '\r': b.Append("\\r"); break;
                case '\t': b.Append("\\t"); break;
                default:
                    if (c >= 32 && c <= 126) b.Append(c);
                    else b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        b.Append('"');
    }

    private sealed class Parser(string text)
    {
        private const string WordBreaks = " \t\n\r{}[],:\"";
        /// <summary>
        /// The next character to read, shared by all the methods. It only moves forward, and each
        /// method leaves it just past what it consumed.
        /// </summary>
        private int _at;

        /// <summary>
        /// The return value tells success; a true result with a null value is the literal null. The
        /// depth is the number of containers around the value.
        /// </summary>
        public bool ReadValue(out object? value, int depth)
        {
            value = null;
            if (depth > MaxDepth) return false;
            SkipWhitespace();
            if (_at >= text.Length) return false;
            var c = text[_at];
            switch (c)
            {
                case '{': _at++; return ReadObject(out value, depth + 1);
                case '[': _at++; return ReadArray(out value, depth + 1);
                case '"':
                    _at++;
                    value = ReadString();
                    return true;
                // The first character is not consumed here, because ReadNumber reads the whole
                // word again from it.
                case '-' or (>= '0' and <= '9'): return ReadNumber(out value);
            }
            // Words are case-sensitive, so True fails. A stray '}' or ':' yields an empty word and
            // fails too, which keeps the loop in ReadArray from spinning on a character nobody
            // consumes.
            switch (ReadWord())
            {
                case "true": value = true; return true;
                case "false": value = false; return true;
                case "null": value = null; return true;
                default: return false;
            }
        }

        private bool ReadObject(out object? value, int depth)
        {
            value = null;
            var map = new Dictionary<string, object?>();
            while (true)
            {
                SkipWhitespace();
                if (_at >= text.Length) return false;
                // A comma is merely skipped, so extra, trailing or missing commas are accepted.
                // Here continue restarts the loop, while break leaves the switch with the position
                // after the key's opening quote.
                switch (text[_at])
                {
                    case '}': _at++; value = map; return true;
                    case ',': _at++; continue;
                    case '"': _at++; break;
                    default: return false;
                }
                var key = ReadString();
                SkipWhitespace();
                if (_at >= text.Length || text[_at] != ':') return false;
                _at++;
                if (!ReadValue(out var item, depth)) return false;
                // A repeated key keeps its last value.
                map[key] = item;
            }
        }

        private bool ReadArray(out object? value, int depth)
        {
            value = null;
            var list = new List<object?>();
            while (true)
            {
                SkipWhitespace();
                if (_at >= text.Length) return false;
                // Commas are skipped as in ReadObject, so [1,,2] gives two items, with no null
                // between them.
                switch (text[_at])
                {
                    case ']': _at++; value = list; return true;
                    case ',': _at++; continue;
                }
                if (!ReadValue(out var item, depth)) return false;
                list.Add(item);
            }
        }

        // After the opening quote; the end of the text ends the string.
        private string ReadString()
        {
            var b = new StringBuilder();
            while (_at < text.Length)
            {
                var c = text[_at++];
                if (c == '"') break;
                // A backslash that is the last character of the text has nothing to escape and is
                // dropped.
                if (c != '\\' || _at >= text.Length)
                {
                    if (c != '\\') b.Append(c);
                    continue;
                }
                var e = text[_at++];
                // An escape not listed adds nothing, so both the backslash and its letter vanish.
                switch (e)
                {
                    case '"' or '\\' or '/': b.Append(e); break;
                    case 'b': b.Append('\b'); break;
                    case 'f': b.Append('\f'); break;
                    case 'n': b.Append('\n'); break;
                    case 'r': b.Append('\r'); break;
                    case 't': b.Append('\t'); break;
                    case 'u':
                        if (_at + 4 <= text.Length && int.TryParse(text.AsSpan(_at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                        {
                            b.Append((char)code);
                            _at += 4;
                        }
                        break;
                }
            }
            return b.ToString();
        }

        private bool ReadNumber(out object? value)
        {
            value = null;
            var word = ReadWord();
            const NumberStyles whole = NumberStyles.AllowLeadingSign;
            var ci = CultureInfo.InvariantCulture;
            // The narrowest type that fits wins: 2147483647 is an int, 2147483648 a long and
            // 9223372036854775808 a double. A malformed word such as 1x or a lone minus sign fails
            // every parse.
            if (word.IndexOfAny(['.', 'e', 'E']) < 0)
            {
                if (int.TryParse(word, whole, ci, out var i)) value = i;
                else if (long.TryParse(word, whole, ci, out var l)) value = l;
                else if (double.TryParse(word, NumberStyles.Float, ci, out var big) && double.IsFinite(big)) value = big;
                else return false;
                return true;
            }
            // Parsing 1e400 can succeed with infinity, hence the separate finite check.
            if (!double.TryParse(word, NumberStyles.Float, ci, out var d) || !double.IsFinite(d)) return false;
            var f = (float)d;
            // 1e3 becomes the float 1000, while 1e39 overflows a float and stays a double.
            if (float.IsFinite(f)) value = f;
            else value = d;
            return true;
        }

        private string ReadWord()
        {
            var start = _at;
            while (_at < text.Length && WordBreaks.IndexOf(text[_at]) < 0) _at++;
            return text[start.._at];
        }

        private void SkipWhitespace()
        {
            while (_at < text.Length && text[_at] is ' ' or '\t' or '\n' or '\r') _at++;
        }
    }
}
