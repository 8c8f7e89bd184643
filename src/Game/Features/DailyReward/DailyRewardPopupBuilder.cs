/*
 * Assembles the popup's scene tree in code and hands the finished pieces to UIDailyRewardPopup
 * through its SetUp. No reward or save data is read here: the view fills the tiles, chests and
 * buttons when it is given its context. The content is left inactive at the end, so a built popup
 * stays hidden until it is opened.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.DailyReward;

/// <summary>Builds "DailyRewardPopup": the month's chests over their bar, six day tiles and the main prize, and the buttons.</summary>
public static class DailyRewardPopupBuilder
{
    public const int SortOrder = 40;

    public static UIPopup Build(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.DailyRewardPopup, UIPanelLook.DimmedPopup(SortOrder));
        var view = popup.SceneObject.AddComponent<UIDailyRewardPopup>();
        var card = UIPanelFrame.Card(content, new(0, 0), new(980, 1600));
        UIPanelFrame.Header(card, "DAILY REWARD", new(980, 160), new(760, 140), UIStyle.LightText);
        var close = UIButtons.Close(card, new(1f, 1f), new(-70, -80), UIStyle.Danger);

        var progress = UIWidgetDailyRewardProgress.Build(card, new(0, 500), SaveModelDailyReward.ChestCount);

        var tiles = new List<UIWidgetDailyRewardBasePrizeItem>();
        // The remainder gives columns -1, 0 and 1, and the whole-number division gives row 0 or 1.
        // Tile 4 is column 0, row 1, and lands at (0, -90).
        for (var i = 0; i < 6; i++)
            tiles.Add(UIWidgetDailyRewardSimplePrizeItem.Build(card, "Day" + i, new((i % 3 - 1) * 290f, 230f - i / 3 * 320f)));
        // The main prize must be added last: the view uses a tile's place in this list as its day
        // index, so this one shows day index 6.
        tiles.Add(UIWidgetDailyRewardMainPrizeItem.Build(card, "Day6", new(0, -370)));

        var buttons = Rect(card, "Buttons", new(0.5f, 0f), new(0, 120), new(900, 170));
        // Claim, advert and next-day text share one spot; the view's UpdateButtons picks between
        // them from today's two claim flags.
        var claim = UIButtons.Pill(buttons, "ClaimButton", "CLAIM", Vector2.Zero, UIStyle.ButtonSize, UIStyle.Accent);
        var adsHolder = Rect(buttons, "AdvertClaim", new(0.5f), Vector2.Zero, new(620, 150));
        var rewarded = VazezeZezureduv.App.MetaEndScreensBuilder.BuildRewardedAds(adsHolder, new(620, 150), "<b>ONE MORE DAY</b>", "<b>ONE MORE DAY</b>");
        var next = Rect(buttons, "NextText", new(0.5f), Vector2.Zero, new(900, 120));
        Text(next, "Come back tomorrow for the next day!", UIStyle.BodySize, UIStyle.DarkText);
        var keys = popup.SceneObject.AddComponent<DialogKeys>();
        keys.CancelButton = close.SceneObject;
        keys.SubmitButton = claim.SceneObject;

        view.SetUp(claim, rewarded, close, next, buttons.Transform, progress, tiles.ToArray());
        next.SetActive(false);
        content.SetActive(false);
        return popup;
    }
}
