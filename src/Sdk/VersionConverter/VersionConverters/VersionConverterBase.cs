/*
 * Carries out one version step on JSON text: parse, change properties in the requested direction,
 * stamp the version, and write the text back. Subclasses supply the two directions and build them
 * from the protected helpers, which edit the parsed object in place.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Module.Utilities.SaveLoad.Constants;
using VantorixSDK.Module.Utilities.VersionConverter.Abstractions;

namespace VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;

public abstract class VersionConverterBase : IVersionConverter
{
    public abstract string? FromVersion { get; }
    public abstract string ToVersion { get; }

    /// <summary>Runs the property changes of one step and stamps <paramref name="toVersion"/> into "Version".</summary>
    public virtual string Convert(string json, string? toVersion, bool isUpgrading)
    {
        var obj = SaveRecordJson.Parse(json);
        ChangeProperties(isUpgrading, obj);
        // Stamped after the property changes, so it overrides whatever they did to this member. A
        // null version is written as JSON null.
        obj[SavePropertyNameConstants.Version] = toVersion;
        return obj.ToString(Formatting.Indented);
    }

    protected abstract void UpgradeProperties(JObject jObject);
    protected abstract void DowngradeProperties(JObject jObject);

    private void ChangeProperties(bool isUpgrading, JObject jObject)
    {
        if (isUpgrading) UpgradeProperties(jObject);
        else DowngradeProperties(jObject);
    }

    /// <summary>Renames a member in place. A missing member ends the conversion with an error.</summary>
    protected void ChangeKey(JObject jObject, string oldKey, string newKey)
    {
        var property = jObject.Property(oldKey)
            ?? throw new InvalidOperationException($"Member '{oldKey}' not found; cannot rename it to '{newKey}'.");
        // The new member goes in before the old one is removed, because the old one marks the
        // position. Json.NET throws if newKey already exists.
        property.AddBeforeSelf(new JProperty(newKey, property.Value));
        property.Remove();
    }

    /// <summary>
    /// Adds the member when it is missing, unlike ChangeKey, which throws.
    /// </summary>
    protected void ChangeValue(JObject jObject, string propertyName, JToken? newValue) =>
        jObject[propertyName] = newValue ?? JValue.CreateNull();
}
