using System.Globalization;
using System.Numerics;
using System.Text;
using Common;
using Engine.Core.Tasks;
using Engine.UI;

namespace Common.Utility;

/// <summary>Timer and duration texts with localised unit suffixes, and nudges for list views.</summary>
public static class UIUtility
{
    // Reused by every store duration text; take the result before the next call.
    private static readonly StringBuilder _builder = new();

    /// <summary>The two largest units of a duration, or the seconds alone below a minute.</summary>
    public static string GetTimerText(TimeSpan timeSpan, string localizedStringDays, string localizedStringHours,
        string localizedStringMinutes, string localizedStringSeconds)
    {
        const string pair = "{0}{1} {2}{3}";
        var inv = CultureInfo.InvariantCulture;
        if (timeSpan.Days > 0)
            return string.Format(inv, pair, timeSpan.Days, localizedStringDays, timeSpan.Hours, localizedStringHours);
        if (timeSpan.Hours > 0)
            return string.Format(inv, pair, timeSpan.Hours, localizedStringHours, timeSpan.Minutes, localizedStringMinutes);
        if (timeSpan.Minutes > 0)
            return string.Format(inv, pair, timeSpan.Minutes, localizedStringMinutes, timeSpan.Seconds, localizedStringSeconds);
        return string.Format(inv, "{0}{1}", timeSpan.Seconds, localizedStringSeconds);
    }

    public static string GetDurationTextInStore(TimeSpan timeSpan, UILocalizationConfig localizationConfig) =>
        GetDurationTextInStore(timeSpan, localizationConfig.Days, localizationConfig.Hours, localizationConfig.Minutes);

    /// <summary>The non-zero days, hours and minutes run together; seconds are never shown.</summary>
    public static string GetDurationTextInStore(TimeSpan timeSpan, string localizedStringDays, string localizedStringHours,
        string localizedStringMinutes)
    {
        var inv = CultureInfo.InvariantCulture;
        _builder.Clear();
        if (timeSpan.Days > 0) _builder.Append(inv, $"{timeSpan.Days}{localizedStringDays}");
        if (timeSpan.Hours > 0) _builder.Append(inv, $"{timeSpan.Hours}{localizedStringHours}");
        if (timeSpan.Minutes > 0) _builder.Append(inv, $"{timeSpan.Minutes}{localizedStringMinutes}");
        return _builder.ToString();
    }

    /// <summary>
    /// Scrolls a vertical list so that <paramref name="targetItem"/> comes about the middle of the
    /// viewport; a list that fits its viewport goes to the top.
    /// </summary>
    public static void FocusAtItemInScrollRect(ScrollView scrollRect, RectTransform targetItem)
    {
        ArgumentNullException.ThrowIfNull(scrollRect);
        ArgumentNullException.ThrowIfNull(targetItem);
        var viewport = scrollRect.ViewRect.Rect.Height;
        var content = scrollRect.Content?.Rect.Height ?? 0f;
        var range = content - viewport;
        if (range <= 0f)
        {
            scrollRect.VerticalNormalizedPosition = 1f;
            return;
        }
        var height = targetItem.Rect.Height;
        var t = (height + height * (1f - targetItem.Pivot.Y) - targetItem.AnchoredPosition.Y - viewport / 2f) / range;
        scrollRect.VerticalNormalizedPosition = t < 0f ? 1f : 1f - MathF.Min(t, 1f);
    }

    /// <summary>
    /// Moves a list's content 10 units for the rest of this frame and back, which makes the list lay
    /// its cells out again; down when <paramref name="currentValue"/> is below <paramref name="valueOffset"/>, else up.
    /// </summary>
    public static async Task AsyncHackShiftContent(float currentValue, float valueOffset, RectTransform rectContent)
    {
        ArgumentNullException.ThrowIfNull(rectContent);
        var remembered = rectContent.AnchoredPosition;
        rectContent.AnchoredPosition = remembered + new Vector2(0f, currentValue < valueOffset ? -10f : 10f);
        await GameTask.EndOfFrame();
        rectContent.AnchoredPosition = remembered;
    }
}
