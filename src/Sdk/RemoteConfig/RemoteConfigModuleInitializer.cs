/*
 * Sets the module up in three stages. InstallModule binds the defaults and the facade, creates the
 * remote data objects, fills them from the defaults and builds the event filter control;
 * Initialize then starts the facade, and PostInitialize adds the A/B test control. The data
 * classes come from a packaged list, limited to those in RemoteDataRegistry.
 */
using System.Collections;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>The remote-configuration module: the defaults, the facade, the remote data objects and the two controls.</summary>
public sealed class RemoteConfigModuleInitializer : AbstractModuleInstaller
{
    public const string RemoteDataTypesResource = "RemoteDataTypes.txt";

    public override ModuleType Module => ModuleType.RemoteConfig;

    protected override void InstallModule()
    {
        var locator = ServiceLocator;
        locator.Bind<IRemoteConfigDefaults>().FromInstance(RemoteConfigDefaults.Instance);
        locator.Bind<IRemoteConfig>().AsSingleton<VantorixRemoteConfig>();
        // Must come before RemoteEventControl, whose constructor resolves FilterData to set the
        // first filters, and after the defaults are bound, since it reads them.
        InstallRemoteData();
        locator.Bind<RemoteEventControl>().FromInstance(new RemoteEventControl(locator));
    }

    /// <summary>
    /// As an iterator, this runs nothing until it is first advanced, then finishes in one step.
    /// IsInitialized is set as soon as the facade's Initialize returns.
    /// </summary>
    public override IEnumerator Initialize()
    {
        ServiceLocator.Resolve<IRemoteConfig>()?.Initialize();
        IsInitialized = true;
        yield break;
    }

    public override void PostInitialize()
    {
        base.PostInitialize();
        ServiceLocator.Bind<AbTestControl>().FromInstance(new AbTestControl(ServiceLocator));
    }

    /// <summary>The packaged list of remote data classes, resolved against the registered ones only.</summary>
    public static IReadOnlyList<Type> GetTypesFromResources()
    {
        var key = SdkResources.KeyOf(RemoteDataTypesResource);
        // Without the packaged list no data object is created, and the rest of the module is still
        // installed.
        if (!File.Exists(SdkResources.Store.GetFullPath(key))) return [];
        var types = new List<Type>();
        foreach (var name in SdkResources.Store.LoadText(key).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (RemoteDataRegistry.Find(name) is { } type) types.Add(type);
            else Vantorix.Logger.LogWarning(name + " is not a registered remote data class; skipped");
        }
        return types;
    }

    private void InstallRemoteData()
    {
        // ToArray creates and binds all the instances before the first one is filled.
        var created = GetTypesFromResources().Select(t => RemoteDataRegistry.RegisterInstance(t, ServiceLocator)).ToArray();
        var defaults = ServiceLocator.Resolve<IRemoteConfigDefaults>()?.GetDefaults() ?? [];
        foreach (var data in created) UpdateRemoteClassData(data, defaults);
    }

    // A field keeps its construction value unless the defaults hold its key.
    private static void UpdateRemoteClassData(IRemoteConfigData data, IReadOnlyDictionary<string, ConfigValue> defaults)
    {
        var type = data.GetType();
        foreach (var field in RemoteDataRegistry.FieldsOf(type))
        {
            if (!defaults.TryGetValue(field.Key, out var value)) continue;
            try
            {
                var fieldType = field.FieldType;
                // The object type boxes each value as its own type, which SetValue needs to match
                // the field. Unreadable text affects the kinds differently: "abc" sets an int
                // field to 0, while an enum field throws, is logged below and keeps its value.
                object? converted = fieldType == typeof(string) ? value.StringValue
                    : fieldType == typeof(int) ? value.IntValue
                    : fieldType == typeof(long) ? value.LongValue
                    : fieldType == typeof(bool) ? value.BoolValue
                    : fieldType == typeof(float) ? value.FloatValue
                    : fieldType == typeof(double) ? value.DoubleValue
                    : fieldType.IsEnum ? value.GetEnum(fieldType) ?? throw new FormatException("\"" + value.StringValue + "\" is not a " + fieldType.Name)
                    : null;
                // Null means a field type outside the list above; the registry offers only the
                // listed kinds.
                if (converted is not null) field.Field.SetValue(data, converted);
            }
            catch (Exception e)
            {
                // Catching inside the loop lets the remaining fields fill after one fails.
                Vantorix.Logger.LogError(string.Format("Error during {0} update on field {1}: {2}", type.Name, field.Field.Name, e.Message));
            }
        }
    }
}
