namespace VantorixSDK.Module.Utilities.Extensions;

/// <summary>Enumeration helpers; values are taken in ascending order of their numbers as unsigned.</summary>
public static class EnumExtensions
{
    public static int EntriesCount<T>() where T : struct, Enum => Enum.GetNames<T>().Length;

    public static T RandomFrom<T>() where T : struct, Enum => Enum.GetValues<T>().GetRandomElement();

    public static T RandomFromWithExclude<T>(T excludeValue) where T : struct, Enum =>
        Enum.GetValues<T>().Where(v => !EqualityComparer<T>.Default.Equals(v, excludeValue)).GetRandomElement();

    /// <summary>The value after <paramref name="src"/>, wrapping to the first; an unknown value gives the first.</summary>
    public static T Next<T>(this T src) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var i = Array.IndexOf(values, src) + 1;
        return values[i >= values.Length ? 0 : i];
    }

    /// <summary>The value before <paramref name="src"/>, wrapping to the last; an unknown value gives the last.</summary>
    public static T Prev<T>(this T src) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var i = Array.IndexOf(values, src);
        return values[i <= 0 ? values.Length - 1 : i - 1];
    }
}
