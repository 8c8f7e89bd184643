namespace Platform.Consent;

/// <summary>A failed request of the consent platform.</summary>
public sealed record ConsentError(int ErrorCode, string Message);
