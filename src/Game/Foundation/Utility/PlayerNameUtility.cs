namespace Common.Utility;

public static class PlayerNameUtility
{
    // 'y' comes before 'x' here; the order decides which name a given draw gives, so keep it.
    public const string CharValues = "abcdefghijklmnopqrstuvwyxz0123456789";

    /// <summary>The longest name a player can give themselves.</summary>
    public const int MaxNameLength = 20;

    /// <summary>
    /// A typed name as it may be stored: control characters and line breaks dropped, trimmed, and cut
    /// to <see cref="MaxNameLength"/> (never inside a surrogate pair). Markup is left as typed: labels escape it.
    /// </summary>
    public static string Sanitize(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var sb = new System.Text.StringBuilder(name.Length);
        foreach (var ch in name)
            if (!char.IsControl(ch) && ch is not '\u2028' and not '\u2029') sb.Append(ch);
        var clean = sb.ToString().Trim();
        if (clean.Length <= MaxNameLength) return clean;
        var cut = char.IsHighSurrogate(clean[MaxNameLength - 1]) ? MaxNameLength - 1 : MaxNameLength;
        return clean[..cut].TrimEnd();
    }

    /// <summary>"Player_" and six characters drawn with <paramref name="random"/>.</summary>
    public static string GenerateRandomName(Random random)
    {
        Span<char> chars = stackalloc char[6];
        for (var i = 0; i < chars.Length; i++) chars[i] = CharValues[random.Next(0, CharValues.Length)];
        return "Player_" + new string(chars);
    }
}
