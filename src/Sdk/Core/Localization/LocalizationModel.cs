namespace VantorixSDK.Core.Localization;

/// <summary>A whole catalogue as a file holds it: the language codes of its columns, and one row of texts per key.</summary>
public sealed class LocalizationModel
{
    public sealed class EntryModel
    {
        public string? Key;
        public string?[]? Texts;

        public bool IsValid => !string.IsNullOrWhiteSpace(Key) && Texts is { Length: > 0 };
    }

    public string?[]? Languages;
    public EntryModel?[]? Entries;

    public bool IsValid => Languages is { Length: > 0 } && Entries is { Length: > 0 };
}
