namespace Platform.Attribution;

/// <summary>A deep link as the attribution client reports it: its status and its parameters.</summary>
public sealed record AttributionDeepLink(AttributionDeepLinkStatus Status, Dictionary<string, object> Parameters)
{
    public const int MaxUrlLength = 2048;
    public const int MaxParameters = 50;

    /// <summary>
    /// The link's query as parameters (decoded; a later repeat of a key wins). A link that is not an
    /// absolute address, or is longer than <see cref="MaxUrlLength"/>, gives status Error and no parameters.
    /// </summary>
    public static AttributionDeepLink FromUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > MaxUrlLength || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return new AttributionDeepLink(AttributionDeepLinkStatus.Error, []);
        var parameters = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = pair.IndexOf('=');
            var key = Decode(at < 0 ? pair : pair[..at]);
            if (key.Length == 0) continue;
            if (parameters.Count >= MaxParameters && !parameters.ContainsKey(key)) break;
            parameters[key] = at < 0 ? "" : Decode(pair[(at + 1)..]);
        }
        return new AttributionDeepLink(AttributionDeepLinkStatus.Found, parameters);
    }

    private static string Decode(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            return text;
        }
    }
}
