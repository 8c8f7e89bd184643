namespace Platform.Consent;

/// <summary>A form the consent platform has loaded and can show.</summary>
public sealed record ConsentForm(int Id);
