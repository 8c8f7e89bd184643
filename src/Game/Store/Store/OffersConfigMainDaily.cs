using Newtonsoft.Json;
namespace VazezeZezureduv.Store;

public sealed class OffersConfigMainDaily : OffersConfigWithPool
{
    /// <summary>Minutes an active daily offer lasts; it never runs past the next local midnight.</summary>
    [JsonProperty] internal int _defaultExpireDurationInMin = 120;

    public int GetExpireDurationInMin() => _defaultExpireDurationInMin;
}
