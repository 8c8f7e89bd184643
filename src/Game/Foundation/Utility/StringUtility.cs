namespace Common.Utility;

public static class StringUtility
{
    /// <summary>Two absent strings are equal; an absent and a present one are not.</summary>
    public static bool Equals(string? a, string? b, StringComparison stringComparison) => string.Equals(a, b, stringComparison);
}
