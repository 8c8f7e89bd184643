namespace Common;

/// <summary>
/// Shared localised texts: unit suffixes of timer and duration texts and two meta messages.
/// Each field holds a term; <see cref="Text"/> gives the current language's text of a term.
/// </summary>
public sealed class UILocalizationConfig
{
    public string LocalizedStringDays = "";
    public string LocalizedStringHours = "";
    public string LocalizedStringMinutes = "";
    public string LocalizedStringSeconds = "";
    public string LocalizedMessageInterReward = "";
    public string LocalizedMessageNotEnoughCoins = "";

    /// <summary>Term to text in the current language; a term without a lookup shows as itself.</summary>
    public Func<string, string>? Localize { get; set; }

    public string Text(string term) => Localize is { } localize ? localize(term) : term;

    public string Days => Text(LocalizedStringDays);
    public string Hours => Text(LocalizedStringHours);
    public string Minutes => Text(LocalizedStringMinutes);
    public string Seconds => Text(LocalizedStringSeconds);
}
