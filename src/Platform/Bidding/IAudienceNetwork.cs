namespace Platform.Bidding;

/// <summary>The demand network that is started with limited data use before the mediation starts.</summary>
public interface IAudienceNetwork
{
    string BuildVersion { get; }

    void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state);

    void Initialize();
}
