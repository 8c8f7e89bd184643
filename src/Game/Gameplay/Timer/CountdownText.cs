using System.Globalization;

namespace Game.Gameplay.Timer;

/// <summary>The gameplay's countdown text: minutes within the hour and seconds, "mm:ss", fractions dropped.</summary>
public static class CountdownText
{
    /// <summary>75.9 gives "01:15"; negative and NaN give "00:00"; whole hours are dropped.</summary>
    public static string Format(float seconds)
    {
        var whole = WholeSeconds(seconds) % 3600;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
    }

    /// <summary>The time raised to 0 and truncated toward zero, safe for any float.</summary>
    public static int WholeSeconds(float seconds)
    {
        if (float.IsNaN(seconds) || seconds <= 0f) return 0;
        return seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
    }
}
