using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Json;

/// <summary>
/// Maps plain records by their fields: public instance fields that are neither read-only nor
/// [NonSerialized], plus any field or property marked [JsonProperty]. Order: the record's own members
/// in declaration order (fields, then marked properties), then those of each base class in turn.
/// Collection members are replaced on load rather than appended to, so a default list set up by the
/// constructor does not grow with every load.
/// </summary>
internal class FieldContractResolver : DefaultContractResolver
{
    public static readonly FieldContractResolver Instance = new();

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = new List<MemberInfo>();
        for (var type = objectType; type is not null && type != typeof(object); type = type.BaseType)
        {
            members.AddRange(type.GetFields(Declared).Where(IsMapped).OrderBy(f => f.MetadataToken));
            members.AddRange(type.GetProperties(Declared).Where(IsMarked).OrderBy(p => p.MetadataToken));
        }
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (property.Writable && property.PropertyType is { } type && type != typeof(string)
            && ResolveContract(type) is JsonArrayContract or JsonDictionaryContract)
        {
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;
        }
        return property;
    }

    private static bool IsMapped(FieldInfo field)
    {
        if (field.IsDefined(typeof(JsonIgnoreAttribute))) return false;
        if (IsMarked(field)) return true;
        return field.IsPublic && !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute))
               && !field.IsDefined(typeof(CompilerGeneratedAttribute));
    }

    private static bool IsMarked(MemberInfo member) =>
        !member.IsDefined(typeof(JsonIgnoreAttribute))
        && (member.IsDefined(typeof(JsonPropertyAttribute)) || member.IsDefined(typeof(JsonRequiredAttribute)));
}
