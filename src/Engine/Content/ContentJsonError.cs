/*
 * Rewrites a Newtonsoft.Json exception as a ContentException that names the problem, the place
 * and, where one is found, a hint. Create strips the place from the library's message, and Explain
 * matches the rest against the regular expressions at the end of the class, so the rewording
 * depends on the library's exact English sentences; text that matches none of them passes through
 * nearly as it came. TypeWalk follows the JSON path through the resolver's contracts to find the
 * expected type and the member names for hints. The class keeps no state between calls.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine.Content;

/// <summary>
/// Turns the JSON reader's and mapper's errors into the words of a content author: the file, the
/// member's path, the line, the value found and what is allowed there (an enum's names, the members
/// of the object, the nearest one to a typo), without the code's type names.
/// </summary>
public static partial class ContentJsonError
{
    /// <summary>The error for <paramref name="error"/>, met while <paramref name="file"/> was read as <paramref name="root"/>.</summary>
    /// <param name="file">The file's path relative to the content folder.</param>
    /// <param name="text">The file's text, to find the line of a member when the reader does not know it.</param>
    /// <param name="rootPath">The JSON path that <paramref name="root"/> was read from, when not the whole file.</param>
    public static ContentException Create(JsonException error, string file, Type root, IContractResolver resolver, string? text = null, string? rootPath = null)
    {
        // Only these two exception types give a position; for another one the path stays null and
        // the message names no place.
        var (path, line) = error switch
        {
            JsonSerializationException s => (s.Path, s.LineNumber),
            JsonReaderException r => (r.Path, r.LineNumber),
            _ => (null, 0),
        };
        var what = Suffix().Replace(error.Message, "").TrimEnd('.');
        if (line <= 0 && text is not null && path is not null) line = LineOf(text, path);
        var types = new TypeWalk(resolver, root, rootPath);
        var message = Explain(what, path ?? "", types);
        // An empty path is the root value, while a null path means the place is unknown.
        var at = path is null ? "" : path.Length == 0 ? " at the top level" : $" at '{path}'";
        if (line > 0) at += $", line {line}";
        var said = $"{ContentStore.FolderName}/{file}: {message.Problem}{at}" + (message.Hint is null ? "" : "; " + message.Hint);
        return new ContentException(said.EndsWith('?') ? said : said + ".", file, path, error);
    }

    /// <summary>
    /// Kept in two parts because Create puts the place between the problem and the hint.
    /// </summary>
    private readonly record struct Explained(string Problem, string? Hint = null);

    private static Explained Explain(string what, string path, TypeWalk types)
    {
        if (UnknownMember().Match(what) is { Success: true } unknown)
        {
            var name = unknown.Groups["name"].Value;
            // The path ends in the unknown name itself, so the candidates are its parent's
            // members: for 'items[2].prce', those of the object at 'items[2]'.
            var members = types.MembersAt(Parent(path));
            return new($"Could not find member '{name}'", MembersHint(name, members));
        }
        if (ConvertValue().Match(what) is { Success: true } convert)
        {
            var value = convert.Groups["value"].Value;
            // The library prints null as {null} and strings in double quotes, hence also the
            // trimming before the value is compared with the enum's names.
            if (value == "{null}") value = "null";
            var type = types.TypeAt(path);
            if (type is not null && (Nullable.GetUnderlyingType(type) ?? type) is { IsEnum: true } enumType)
            {
                var names = Enum.GetNames(enumType);
                var nearest = Nearest(value.Trim('"'), names);
                return new($"{value} is not one of {string.Join(", ", names)}", nearest is null ? null : $"did you mean \"{nearest}\"?");
            }
            // When the path leads to no type, the type name quoted in the message decides:
            // 'System.Int32' gives "a whole number".
            return new($"{value} is not {Kind(type ?? TypeNamed(convert.Groups["type"].Value))}");
        }
        if (ConvertString().Match(what) is { Success: true } text)
            return new($"'{text.Groups["value"].Value}' is not {KindOfWord(text.Groups["kind"].Value)}");
        if (InvalidNumber().Match(what) is { Success: true } number)
            return new($"{number.Groups["value"].Value} is not {KindOfWord(number.Groups["kind"].Value)}");
        if (RequiredMissing().Match(what) is { Success: true } missing)
            return new($"the required member '{missing.Groups["name"].Value}' is missing");
        if (RequiredNull().Match(what) is { Success: true } isNull)
            return new($"the required member '{isNull.Groups["name"].Value}' needs a value, not null");
        if (WrongShape().Match(what) is { Success: true } shape)
        {
            // The reader is a step into the value by then: the member is the path or the one holding it.
            var found = shape.Groups["found"].Value == "array" ? "a list [...]" : "an object {...}";
            return new($"expected {Kind(types.TypeAt(path) ?? types.TypeAt(Parent(path)) ?? TypeNamed(shape.Groups["type"].Value))}, found {found}");
        }
        // Anything else is the reader's own words, with the code's namespaces taken out of the type names.
        return new(QualifiedType().Replace(what, "'$1'"));
    }

    private static string? MembersHint(string name, IReadOnlyList<string> members)
    {
        // No members are known when the path does not lead to an object contract, and then there
        // is no hint.
        if (members.Count == 0) return null;
        if (Nearest(name, members) is { } nearest) return $"did you mean '{nearest}'?";
        return "the members there are " + string.Join(", ", members);
    }

    /// <summary>The name closest to <paramref name="typo"/> by edits, ignoring case; none when every name is far from it.</summary>
    internal static string? Nearest(string typo, IEnumerable<string> names)
    {
        string? best = null;
        var bestDistance = int.MaxValue;
        foreach (var name in names)
        {
            var distance = Distance(typo.ToLowerInvariant(), name.ToLowerInvariant());
            // The strict comparison keeps the earlier name on a tie.
            if (distance < bestDistance)
            {
                best = name;
                bestDistance = distance;
            }
        }
        // One edit is allowed for every three letters, and at least one. 'prce' is one edit from
        // 'price' and passes; 'pirce' is two edits away, as a swap counts twice, and its five
        // letters allow only one.
        return best is not null && bestDistance <= Math.Max(1, typo.Length / 3) ? best : null;
    }

    // Levenshtein distance, two rows.
    private static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        // The first row holds the cost of building each prefix of b from nothing: j insertions.
        for (var j = 0; j <= b.Length; j++) previous[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
                current[j] = Math.Min(Math.Min(current[j - 1], previous[j]) + 1, previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
            (previous, current) = (current, previous);
        }
        // The swap after each pass leaves the finished row in previous; with an empty a no pass
        // runs and the result is b.Length.
        return previous[b.Length];
    }

    private static string Kind(Type? type)
    {
        if (type is null) return "of the kind this member takes";
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal)) return "a number";
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte) || type == typeof(uint) || type == typeof(ulong)) return "a whole number";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "a text";
        if (type.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(type));
        // Dictionaries are enumerable too, but JSON writes them as objects, so types with
        // IDictionary are kept out of the lists.
        if (type.IsArray || (type != typeof(string) && type.GetInterface("IEnumerable") is not null && type.GetInterface("IDictionary") is null)) return "a list [...]";
        return "an object {...}";
    }

    /// <summary>
    /// Takes the library's own word for a type, as opposed to a .NET type name; an unlisted word is
    /// kept, so "DateTime" becomes "a DateTime".
    /// </summary>
    private static string KindOfWord(string word) => word switch
    {
        "integer" or "int" or "long" => "a whole number",
        "boolean" or "bool" => "true or false",
        "float" or "double" or "decimal" => "a number",
        _ => "a " + word,
    };

    /// <summary>
    /// The result only has to lead Kind to the right words, so one type stands for its whole group:
    /// 'System.Single' returns double. Null makes Kind fall back to its general phrase.
    /// </summary>
    private static Type? TypeNamed(string name) => name switch
    {
        "System.Single" or "System.Double" or "System.Decimal" => typeof(double),
        "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte" => typeof(int),
        "System.Boolean" => typeof(bool),
        "System.String" => typeof(string),
        _ => null,
    };

    private static string Parent(string path)
    {
        var dot = path.LastIndexOf('.');
        var bracket = path.LastIndexOf('[');
        // A bracket at the end is not a cut, so a list element's parent is the object that holds
        // the list: 'shop.items[2]' gives 'shop', and 'items[2].price' gives 'items[2]'.
        var cut = Math.Max(dot, path.EndsWith(']') ? -1 : bracket);
        return cut < 0 ? "" : path[..cut];
    }

    // The line of the member at path in the text, for errors raised on an object model without line information.
    private static int LineOf(string text, string path)
    {
        try
        {
            var token = JToken.Parse(text, new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Load });
            // A missing member has no token of its own, so the line of the object that should hold
            // it is used.
            var found = path.Length == 0 ? token : token.SelectToken(path) ?? token.SelectToken(Parent(path));
            return found is IJsonLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
        }
        catch (JsonException)
        {
            // Zero makes Create leave the line out, so a failed lookup does not hide the error
            // being reported.
            return 0;
        }
    }

    /// <summary>The mapped type at a JSON path, followed down from the root through the contracts.</summary>
    private sealed class TypeWalk(IContractResolver resolver, Type root, string? rootPath)
    {
        public Type? TypeAt(string path)
        {
            if (rootPath is { Length: > 0 })
            {
                // Paths count from the top of the file but the walk starts at root, so the prefix
                // is cut: with rootPath 'levels[0]', 'levels[0].price' becomes 'price'. Requiring
                // '.' or '[' after it keeps 'items' from matching 'itemsOld'; a path outside the
                // prefix has no type here.
                if (path == rootPath) path = "";
                else if (path.StartsWith(rootPath + ".", StringComparison.Ordinal) || path.StartsWith(rootPath + "[", StringComparison.Ordinal))
                    path = path[rootPath.Length..].TrimStart('.');
                else return null;
            }
            Type? type = root;
            // For 'items[2].price' the steps go from the root to the list type, then to its
            // element type, then to the type of price. An empty path has no steps and returns the
            // root.
            foreach (Match step in PathStep().Matches(path))
            {
                if (type is null) return null;
                var contract = resolver.ResolveContract(Nullable.GetUnderlyingType(type) ?? type);
                if (step.Groups["index"].Success)
                    type = (contract as JsonArrayContract)?.CollectionItemType;
                else
                {
                    var name = step.Groups["name"].Value;
                    type = contract switch
                    {
                        JsonObjectContract o => o.Properties.GetClosestMatchProperty(name)?.PropertyType,
                        JsonDictionaryContract d => d.DictionaryValueType,
                        _ => null,
                    };
                }
            }
            return type;
        }

        /// <summary>The members an object at the path takes, as its file should spell them.</summary>
        public IReadOnlyList<string> MembersAt(string path)
        {
            // A list, a plain value or an unknown path has no members to offer.
            if (TypeAt(path) is not { } type || resolver.ResolveContract(type) is not JsonObjectContract o) return [];
            var members = o.Properties.Where(p => !p.Ignored && p.Writable);
            // A name that still starts with an underscore is shown unchanged, since the resolver
            // reads it under that name; others are shown in camelCase, CoinsCount as coinsCount.
            if (resolver is ContentContractResolver content)
                return members.Where(p => !content.IsOldSpelling(p)).Select(p => p.PropertyName![0] == '_' ? p.PropertyName : ContentContractResolver.Spelling(p.PropertyName)).ToArray();
            return members.Select(p => p.PropertyName!).ToArray();
        }
    }

    [GeneratedRegex(@"\s*Path '[^']*'(, line \d+, position \d+)?\.?\s*$", RegexOptions.Singleline)]
    private static partial Regex Suffix();

    [GeneratedRegex(@"^Could not find member '(?<name>.*)' on object of type '[^']*'\.?$", RegexOptions.Singleline)]
    private static partial Regex UnknownMember();

    [GeneratedRegex(@"^Error converting value (?<value>.*) to type '(?<type>[^']*)'\.?$", RegexOptions.Singleline)]
    private static partial Regex ConvertValue();

    [GeneratedRegex(@"^Could not convert string to (?<kind>\w+): (?<value>.*?)\.?$", RegexOptions.Singleline)]
    private static partial Regex ConvertString();

    /// <summary>
    /// "Input string '12a' is not a valid integer" ends up as "12a is not a whole number".
    /// </summary>
    [GeneratedRegex(@"^Input string '(?<value>.*)' is not a valid (?<kind>\w+)\.?$", RegexOptions.Singleline)]
    private static partial Regex InvalidNumber();

    [GeneratedRegex(@"^Required property '(?<name>.*)' not found in JSON\.?$", RegexOptions.Singleline)]
    private static partial Regex RequiredMissing();

    [GeneratedRegex(@"^Required property '(?<name>.*)' expects a (non-null )?value but got null\.?$", RegexOptions.Singleline)]
    private static partial Regex RequiredNull();

    /// <summary>
    /// There is no end anchor because the library's message goes on after the type; the lazy part
    /// skips the sample JSON before it.
    /// </summary>
    [GeneratedRegex(@"^Cannot deserialize the current JSON (?<found>array|object) .*? into type '(?<type>[^']*)'", RegexOptions.Singleline)]
    private static partial Regex WrongShape();

    /// <summary>
    /// Keeps the last segment and drops generic arguments:
    /// 'System.Collections.Generic.List`1[System.Int32]' becomes 'List`1'. At least one dot is
    /// required, so a quoted plain word stays.
    /// </summary>
    [GeneratedRegex(@"'(?:[\w`]+\.)+([\w`]+)(?:\[[^']*\])?'")]
    private static partial Regex QualifiedType();

    /// <summary>
    /// The quoted form keeps a key containing dots as one step: "a['x.y'].b" gives a, x.y and b.
    /// </summary>
    [GeneratedRegex(@"(?<name>[^.\[\]]+)|\[(?<index>\d+)\]|\['(?<name>[^']*)'\]")]
    private static partial Regex PathStep();
}
