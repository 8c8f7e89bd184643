using Newtonsoft.Json;

namespace Engine.Content;

/// <summary>
/// A content key naming an asset of type <typeparamref name="T"/>, loaded through a <see cref="ContentLoader"/>.
/// In JSON it is the key as a plain string.
/// </summary>
[JsonConverter(typeof(AssetReferenceConverter))]
public readonly record struct AssetReference<T>
{
    private readonly string? _key;

    public AssetReference(string key) => _key = key ?? throw new ArgumentNullException(nameof(key));

    public string Key => _key ?? "";

    /// <summary>False for an empty reference (no key given).</summary>
    public bool IsSet => !string.IsNullOrEmpty(_key);

    public override string ToString() => Key;
}
