namespace Common.Utility;

public static class PlayerNameUtility
{
    // 'y' comes before 'x' here; the order decides which name a given draw gives, so keep it.
    public const string CharValues = "abcdefghijklmnopqrstuvwyxz0123456789";

    /// <summary>"Player_" and six characters drawn with <paramref name="random"/>.</summary>
    public static string GenerateRandomName(Random random)
    {
        Span<char> chars = stackalloc char[6];
        for (var i = 0; i < chars.Length; i++) chars[i] = CharValues[random.Next(0, CharValues.Length)];
        return "Player_" + new string(chars);
    }
}
