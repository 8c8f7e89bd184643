/*
 * Builds the battle pass's four popups under one parent and returns them as an array. Three come
 * from their own builders, while the explanatory one is put together here from the shared frame,
 * card and header helpers.
 */
using Engine.Core;
using Modules.UI;

namespace VazezeZezureduv.BattlePass;

/// <summary>The battle pass's popups, for the screen framework.</summary>
public static class BattlePassPanels
{
    public static UIPopup[] BuildPopups(Transform parent) =>
    [
        UIBattlePassStartPopup.Build(parent),
        UIGoldPassPopup.Build(parent),
        Rewards.AcquireRewardPopupsBuilder.BuildMultiple(parent, UIPanelIds.BattlePassNotAcquiredRewardsPopup, "SEASON REWARDS"),
        BuildInfoPopup(parent),
    ];

    // A plain popup: how the battle pass works.
    private static UIPopup BuildInfoPopup(Transform parent)
    {
        // Sets up the popup and the content object that carries its visuals. The close button
        // below is given the same panel id, so the two must change together.
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.BattlePassInfoPopup, UIPanelLook.DimmedPopup(BattlePassViews.PopupSortOrder));
        var card = UIPanelFrame.Card(content, System.Numerics.Vector2.Zero, new(900, 1000));
        UIPanelFrame.Header(card, "HOW IT WORKS", new(900, 160), new(860, 140), UIStyle.LightText, UIStyle.HeaderBar);
        UIPanelFrame.CloseButton(card, UIPanelIds.BattlePassInfoPopup, new(-70, -80), UIStyle.Danger);
        UIParts.Text(UIParts.Rect(card, "Text", new(0.5f), new(0, -20), new(800, 640)),
            "Win levels to collect stars: harder levels give more. Stars unlock the steps of the track, and every step has a free reward to claim. With the Gold Pass each step has a gold reward too. Claim everything before the season ends!",
            UIStyle.BodySize, UIStyle.DarkText);
        // The content starts inactive, so building the popup does not put it on screen.
        content.SetActive(false);
        return popup;
    }
}
