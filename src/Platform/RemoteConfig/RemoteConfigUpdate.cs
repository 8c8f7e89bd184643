namespace Platform.RemoteConfig;

/// <summary>A real-time notice: the keys whose server values changed, or the error met while reading them.</summary>
public sealed record RemoteConfigUpdate(IReadOnlyList<string> UpdatedKeys, string? Error);
