using Engine.Core;
using Modules.UI;

namespace VazezeZezureduv.Features;

/// <summary>Puts the switch of the feature buttons on the main screen, over its two button columns.</summary>
public static class MainScreenFeatureButtonsBuilder
{
    public const string LeftColumn = "LeftColumn";
    public const string RightColumn = "RightColumn";

    /// <summary>Adds the switch to the main screen among <paramref name="screens"/>; none without a main screen or columns.</summary>
    public static UIWidgetMainScreenFeatureButtons? Attach(IEnumerable<UIScreen> screens)
    {
        var main = screens.FirstOrDefault(s => s is not null && string.Equals(s.GetId(), UIPanelIds.MainScreen, StringComparison.Ordinal));
        if (main?.Content is not { } content) return null;
        var grids = new[] { LeftColumn, RightColumn }.Select(name => content.Transform.Find(name)).OfType<Transform>().ToArray();
        if (grids.Length == 0) return null;
        var buttons = content.AddComponent<UIWidgetMainScreenFeatureButtons>();
        buttons.SetUp(grids);
        return buttons;
    }
}
