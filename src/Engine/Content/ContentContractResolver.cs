using System.Runtime.CompilerServices;
using Engine.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Content;

/// <summary>
/// The record mapping for content files. Members are matched ignoring case, so camelCase (the files'
/// spelling) and the code's PascalCase both read. A field whose code name starts with an underscore is
/// read under its name without it ("coinsCount" for <c>_coinsCount</c>), and under the old spelling too,
/// which files written before keep; a required one keeps its one name, so the check that it is given holds.
/// </summary>
internal sealed class ContentContractResolver : FieldContractResolver
{
    public static new readonly ContentContractResolver Instance = new();

    /// <summary>The file's spelling of a member's name: camelCase, no leading underscore.</summary>
    public static string Spelling(string name)
    {
        var bare = name.Length > 1 && name[0] == '_' ? name[1..] : name;
        return bare.Length == 0 ? name : char.ToLowerInvariant(bare[0]) + bare[1..];
    }

    private readonly ConditionalWeakTable<JsonProperty, object> _oldSpellings = new();

    /// <summary>Whether the property only carries an old spelling of another one.</summary>
    public bool IsOldSpelling(JsonProperty property) => _oldSpellings.TryGetValue(property, out _);

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var properties = base.CreateProperties(type, memberSerialization);
        var taken = new HashSet<string>(properties.Select(p => p.PropertyName!), StringComparer.OrdinalIgnoreCase);
        var members = GetSerializableMembers(type);
        var old = new List<JsonProperty>();
        foreach (var property in properties)
        {
            var name = property.PropertyName!;
            if (name.Length < 2 || name[0] != '_' || property.Required != Required.Default) continue;
            var spelling = Spelling(name);
            if (!taken.Add(spelling) || members.FirstOrDefault(m => m.Name == property.UnderlyingName) is not { } member) continue;
            var alias = base.CreateProperty(member, memberSerialization);
            alias.PropertyName = name;
            alias.Readable = false;
            _oldSpellings.AddOrUpdate(alias, name);
            old.Add(alias);
            property.PropertyName = spelling;
        }
        foreach (var alias in old) properties.Add(alias);
        return properties;
    }
}
