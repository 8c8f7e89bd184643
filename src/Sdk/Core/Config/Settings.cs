using Newtonsoft.Json.Linq;

namespace VantorixSDK.Core.Config;

/// <summary>
/// The SDK settings asset "VantorixSDKSettings": one member per module section, named after the
/// section's type and matched ignoring case ("coreSettings" is <see cref="CoreSettings"/>). A section
/// that the file does not hold gets its type's defaults, so a module adds its section by writing the
/// section type and, optionally, a property here or an extension property in its own folder that
/// calls <see cref="GetSection{T}"/>.
/// </summary>
public sealed class Settings
{
    public const string ResourceName = "VantorixSDKSettings";
    public const string AppIconTextureMember = "appIconTexture";

    private static Settings? _instance;
    private static bool _loaded;

    private readonly JObject _data;
    private readonly Dictionary<Type, object> _sections = [];

    public Settings(JObject? data = null) => _data = data ?? new JObject();

    /// <summary>The asset, loaded on first use and cached; null when the resource is absent.</summary>
    public static Settings? Instance
    {
        get
        {
            if (_loaded) return _instance;
            var data = SdkResources.LoadObject(ResourceName);
            _instance = data is null ? null : new Settings(data);
            _loaded = true;
            return _instance;
        }
    }

    /// <summary>Uses <paramref name="settings"/> instead of the resource (tests, tools); null reloads it on next use.</summary>
    public static void SetInstance(Settings? settings)
    {
        _instance = settings;
        _loaded = settings is not null;
    }

    /// <summary>Content key of the image shown in the consent popup; empty draws the built-in icon.</summary>
    public string AppIconTexture => Member(AppIconTextureMember)?.Value<string>() ?? "";

    public CoreSettings CoreSettings => GetSection<CoreSettings>();

    public LoggingSettings LoggingSettings => GetSection<LoggingSettings>();

    public PrivacyPolicySettings PrivacyPolicySettings => GetSection<PrivacyPolicySettings>();

    /// <summary>The section of type <typeparamref name="T"/>, read once from the member named after the type.</summary>
    public T GetSection<T>() where T : class, new()
    {
        if (_sections.TryGetValue(typeof(T), out var cached)) return (T)cached;
        var token = Member(typeof(T).Name);
        var section = token is null || token.Type == JTokenType.Null ? new T() : SdkResources.ToRecord<T>(token, ResourceName);
        _sections[typeof(T)] = section;
        return section;
    }

    // An exact match first, then one ignoring case.
    private JToken? Member(string name) => _data.GetValue(name, StringComparison.OrdinalIgnoreCase);
}
