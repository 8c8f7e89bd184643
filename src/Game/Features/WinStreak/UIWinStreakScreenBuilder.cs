/*
 * Assembles the win-streak screen and its info popup in code and returns them with their content
 * switched off. Build lays down the backdrop, the scrolling track, the avatar overlay, the header,
 * the info band, the result panel and the buttons, then hands them to the screen's view through
 * SetUp. The track gets two row templates, one from BuildCell for the steps and one from
 * BuildFinishCell for the end. Avatar and Skyline draw their figures from plain rounded shapes.
 * Many offsets depend on each other, so a size changed in one place may have to be matched in
 * another.
 */
using System.Numerics;
using Common.CameraHelper;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// Builds the win-streak screen (the track over a city backdrop, the header with the timer and the
/// action buttons) and its info popup.
/// </summary>
public static class UIWinStreakScreenBuilder
{
    /// <summary>
    /// Two of these fit side by side at x -250 and 250: each reaches 220 either side of its centre,
    /// which leaves a gap of 60 in the middle.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(440, 150);

    public static UIScreen Build(Transform parent)
    {
        var (screen, content) = UIPanelFrame.Screen(parent, UIPanelIds.WinStreakScreen, new UIPanelLook(UIStyle.Sky, FadeTime: null, Group: true));
        var obj = screen.SceneObject;
        // The view sits on the screen's root and the event source on the content, so switching the
        // content off leaves the view's own object alone.
        var view = obj.AddComponent<UIWinStreakScreen>();
        var events = content.AddComponent<UIPanelContentEvents>();

        var environment = Rect(content, "Environment", new(0.5f), Vector2.Zero, new(1080, 1920));
        var skyline = Skyline(environment);
        environment.SetActive(false);

        // The track fills the screen between the header and the info line over the buttons, which stay clear of an advert banner.
        var viewport = new SceneObject("Track", content.Transform);
        // Stretched over the content, then made 740 shorter and raised by 110: 740 / 2 + 110 = 480
        // stays free below and 740 / 2 - 110 = 260 above. The header is 260 high and the info
        // band's top edge is at 420 + 60 = 480, so these numbers have to change together.
        viewport.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new(0.5f), new(0, 110), new(0, -740));
        viewport.AddComponent<Image>().Color = UIStyle.Clear;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var list = new SceneObject("Content", viewport.Transform).AddComponent<RectTransform>();
        list.Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        scroll.Content = list;
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        var scroller = viewport.AddComponent<ListScroller>();
        scroller.ScrollRect = scroll;
        scroller.LookAhead = 1400f;
        scroller.PaddingBottom = 60f;
        // Added only now because it needs the scroller. It is given the skyline and not the whole
        // environment, so the lower sky is not part of what it moves.
        environment.AddComponent<WinStreakBack>().SetUp(scroller, skyline.Transform, -500f, 250f);

        // This avatar is a child of the content and not of the viewport, so the track's mask does
        // not clip it.
        var overlay = Rect(content, "OverlayUserIcon", new(0.5f), Vector2.Zero, new(120, 120));
        var puff = Rounded(Rect(overlay, "Puff", new(0.5f), Vector2.Zero, new(180, 70)), UIStyle.Glow, 35f);
        puff.RaycastTarget = false;
        var body = Avatar(overlay, "Body");
        var track = viewport.AddComponent<UIWidgetWinStreakProgressScroller>();
        track.SetUp(scroller, scroll, BuildCell(), BuildFinishCell(), overlay, body.Transform, puff);

        // Header: title, info and the time left.
        var header = Rect(content, "Header", new(0.5f, 1f), new(0, -130), new(1080, 260));
        Rounded(header, UIStyle.HeaderBar with { W = 0.92f }, 0f);
        UIPanelFrame.Title(header, "WIN STREAK", new(0.5f), new(0, 40), new(700, 110), UIStyle.LightText);
        var info = UIButtons.Round(header, "InfoButton", new(1f, 0.5f), new(-90, 40), 96f, UIStyle.RoundButtonBack);
        Text(Rect(info.SceneObject, "Mark", new(0.5f), Vector2.Zero, new(96, 96)), "<b>i</b>", 56f, UIStyle.LightText);
        var timerHolder = Rect(header, "Timer", new(0.5f), new(0, -60), new(360, 64));
        var timer = Rect(timerHolder, "Pill", new(0.5f), Vector2.Zero, new(360, 64));
        Rounded(timer, UIStyle.ClockBack, 32f);
        var timerText = Text(Rect(timer, "Text", new(0.5f), Vector2.Zero, new(360, 64)), "", 36f, UIStyle.LightText);
        timerHolder.AddComponent<UIWidgetWinStreakExpireTimer>().SetUp(timer, timerText);

        // The info line above the buttons, and the result panel of an event that is over.
        var infoBand = Rect(content, "Info", new(0.5f, 0f), new(0, 420), new(1000, 120));
        Rounded(infoBand, UIStyle.OverlayDark, 30f);
        var infoText = Text(Rect(infoBand, "Text", new(0.5f), Vector2.Zero, new(960, 110)), "", 36f, UIStyle.LightText);
        var finished = Rect(content, "PanelFinished", new(0.5f), new(0, 200), new(760, 200));
        Rounded(finished, UIStyle.CardHeader, UIStyle.CornerRadius);
        Text(Rect(finished, "Title", new(0.5f), Vector2.Zero, new(720, 180)), "<b>EVENT OVER</b>", UIStyle.TitleSize, UIStyle.LightText);
        finished.SetActive(false);

        // Home has the left slot, Join and Play share the right one, and Continue and Finish share
        // the centre. This works because the screen's ShowButtons never shows two buttons of one
        // slot together, nor a centre button beside a side one.
        var home = UIButtons.Pill(content, "MainScreenButton", "HOME", new(-250, 265), ButtonSize, UIStyle.Advert, anchor: new(0.5f, 0f));
        var join = UIButtons.Pill(content, "JoinButton", "JOIN", new(250, 265), ButtonSize, UIStyle.Accent, anchor: new(0.5f, 0f));
        var start = UIButtons.Pill(content, "StartLevelButton", "PLAY", new(250, 265), ButtonSize, UIStyle.Accent, anchor: new(0.5f, 0f));
        var cont = UIButtons.Pill(content, "ContinueButton", "CONTINUE", new(0, 265), ButtonSize, UIStyle.Accent, anchor: new(0.5f, 0f));
        var finish = UIButtons.Pill(content, "FinishButton", "FINISH", new(0, 265), ButtonSize, UIStyle.Gold, anchor: new(0.5f, 0f));
        foreach (var b in new[] { home, join, start, cont, finish }) b.SceneObject.SetActive(false);

        var cameraSwitcher = obj.AddComponent<MainCameraSwitcher>();
        // The buttons share one type, so a swapped pair would still compile: after info come join,
        // continue, finish and only then play.
        view.SetUp(events, home, info, join, cont, finish, start, finished, infoText, environment, track, cameraSwitcher);
        content.SetActive(false);
        return screen;
    }

    /// <summary>"WinStreakInfoPopup": how the streak works, nothing more.</summary>
    public static UIPopup BuildInfoPopup(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.WinStreakInfoPopup, UIPanelLook.DimmedPopup());
        var card = UIPanelFrame.Card(content, Vector2.Zero, new(880, 900));
        UIPanelFrame.Header(card, "WIN STREAK", new(880, 160), new(840, 140), UIStyle.LightText);
        UIPanelFrame.CloseButton(card, UIPanelIds.WinStreakInfoPopup, new(-60, -60), UIStyle.RoundButtonBack);
        string[] lines = ["Join the event and win levels in a row.", "Every win climbs one step.", "Reach a milestone to earn its reward.", "A loss drops you back to the last milestone."];
        // The lines are centred 260, 410, 560 and 710 below the card's top. The last one ends at
        // 775, inside the card's 900; a fifth would end at 925, so more text needs a taller card
        // or a smaller step.
        for (var i = 0; i < lines.Length; i++)
            Text(Rect(card, "Line" + i, new(0.5f, 1f), new(0, -260 - i * 150), new(800, 130)), lines[i], UIStyle.BodySize, UIStyle.DarkText);
        content.SetActive(false);
        return popup;
    }

    private static UIWidgetWinStreakProgressCell BuildCell()
    {
        var row = SceneObject.CreateTemplate("WinStreakCell");
        // Spans the track's width and starts one row unit high. The parts below are anchored to
        // the row's foot, its top or its full height, so they keep their places if the row is made
        // taller.
        row.AddComponent<RectTransform>().Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, new(0, UIWidgetWinStreakProgressScroller.RowUnitHeight));
        var cell = row.AddComponent<UIWidgetWinStreakProgressCell>();
        var bottom = new Vector2(0.5f, 0f);

        var notChips = new SceneObject("NotChips", row.Transform);
        Stretch(notChips.AddComponent<RectTransform>());
        var barBack = new SceneObject("Bar", notChips.Transform);
        // Anchored to both foot and top with no height of its own, so the bar is as long as the
        // row.
        barBack.AddComponent<RectTransform>().Set(new(0.5f, 0f), new(0.5f, 1f), new(0.5f), new(-150, 0), new(26, 0));
        Rounded(barBack, UIStyle.FillTrack, 13f).RaycastTarget = false;
        var barFill = new SceneObject("Fill", barBack.Transform);
        Stretch(barFill.AddComponent<RectTransform>());
        var fill = Rounded(barFill, UIStyle.Flame, 13f);
        fill.Filled = true;
        fill.FillMethod = FillMethod.Vertical;
        fill.RaycastTarget = false;
        var delimiter = Rect(notChips, "Delimiter", bottom, new(-150, UIWidgetWinStreakProgressCell.FirstChipY), new(40, 40));
        Rounded(Rect(delimiter, "Icon", new(0.5f), Vector2.Zero, new(40, 40)), UIWidgetWinStreakProgressCell.DelimiterEmpty, 20f).RaycastTarget = false;

        // The milestone at the top of the segment: its chest, and once reached the filled badge.
        var milestone = new SceneObject("Milestone", notChips.Transform);
        // Hangs below the row's top by the same distance as the first chip stands above its foot.
        milestone.AddComponent<RectTransform>().Set(new(0.5f, 1f), new(0.5f, 1f), new(0.5f), new(230, -UIWidgetWinStreakProgressCell.FirstChipY), new(150, 150));
        var underlay = Rect(milestone, "PreLastUnderlay", new(0.5f), Vector2.Zero, new(150, 150));
        // A radius of half the side makes a circle; at 150 against the badge's 130 it shows as a
        // ring 10 wide.
        Rounded(underlay, UIStyle.GoldLight, 75f).RaycastTarget = false;
        var rewardFill = Rect(milestone, "RewardFill", new(0.5f), Vector2.Zero, new(130, 130));
        Rounded(rewardFill, UIStyle.Done, 65f).RaycastTarget = false;
        var tick = Rect(rewardFill, "Tick", new(0.5f), Vector2.Zero, new(120, 120));
        Text(tick, "<b>OK</b>", 48f, UIStyle.LightText);
        var chest = Rect(milestone, "Chest", new(0.5f), Vector2.Zero, new(130, 130)).AddComponent<Image>();
        chest.RaycastTarget = false;
        // The underlay, badge and chest images have RaycastTarget off, so they do not take the
        // presses meant for this area.
        var showReward = UIButtons.HitArea(milestone);
        // The reward component sits on this root and switches only the content, so its own object
        // stays active while the reward is hidden. The content's lower edge is 130 - 85 = 45 above
        // the milestone's centre.
        var rewardRoot = Rect(milestone, "Reward", new(0.5f), new(-10, 130), new(10, 10));
        var rewardContent = Rect(rewardRoot, "Content", new(0.5f), Vector2.Zero, new(380, 170));
        Rounded(rewardContent, UIStyle.Card, 30f).RaycastTarget = false;
        // Three entries are the most this card can show; Fill leaves out items beyond that. With
        // Fill's step of 120 the outer entries are centred at -120 and 120, and at 110 wide they
        // reach 175 each side, inside the content's 190.
        var entries = new UIWidgetMultipleRewardEntry[3];
        for (var i = 0; i < entries.Length; i++) entries[i] = AcquireRewardPopupsBuilder.BuildEntry(rewardContent, "Entry" + i, new(110, 150), 80, 30);
        var reward = rewardRoot.AddComponent<UIWidgetWinStreakReward>();
        reward.SetUp(rewardContent, entries);
        rewardContent.SetActive(false);

        // Placed on the row and not in NotChips, so hiding that group does not take the platform
        // along.
        var platform = Rect(row, "StartPlatform", bottom, new(0, 30), new(300, 60));
        Rounded(platform, UIStyle.MainBuilding, 30f).RaycastTarget = false;

        // Chips, the avatar, its zero spot and the best-score marker share one parent at the foot of the row,
        // so the cell can place them against each other by local position.
        var chipsParent = Rect(row, "Chips", bottom, Vector2.Zero, Vector2.Zero);
        // The parent has no size, so the centre anchors of its children meet at the row's foot and
        // each position is an offset from there.
        var zero = Rect(chipsParent, "ZeroSpot", new(0.5f), new(0, 50), new(10, 10));
        var chip = Rect(chipsParent, "Chip0", new(0.5f), new(0, UIWidgetWinStreakProgressCell.FirstChipY), new(120, 100));
        var chipBack = Rect(chip, "Renderer", new(0.5f), Vector2.Zero, new(120, 100));
        var chipImage = Rounded(chipBack, UIWidgetWinStreakProgressCell.ChipActive, 30f);
        chipImage.RaycastTarget = false;
        var chipText = Text(Rect(chipBack, "Score", new(0.5f), Vector2.Zero, new(120, 100)), "1", 46f, UIStyle.LightText);

        // Its right edge is at -230 + 65 = -165, just left of the bar's edge at -163.
        var best = Rect(chipsParent, "BestScore", new(0.5f), new(-230, UIWidgetWinStreakProgressCell.FirstChipY), new(130, 56));
        Rounded(best, UIStyle.Bundle, 28f).RaycastTarget = false;
        Text(Rect(best, "Text", new(0.5f), Vector2.Zero, new(130, 56)), "<b>BEST</b>", 28f, UIStyle.LightText);

        var avatar = Rect(chipsParent, "UserIcon", new(0.5f), new(0, 130), new(110, 110));
        Avatar(avatar, "Body");

        cell.SetUp(notChips, fill, delimiter, rewardFill, tick, underlay, chest, avatar.Transform, zero.Transform, chip,
            new UIChipEntry(chip, chipImage, chipText), platform, reward, showReward, best.Transform);
        return cell;
    }

    private static UIWidgetWinStreakProgressCellFinish BuildFinishCell()
    {
        var row = SceneObject.CreateTemplate("WinStreakFinishCell");
        // The height is used to the top: the reward, centred at 560 and 180 high, runs from 470 to
        // 650, above the flag's 150 to 450.
        row.AddComponent<RectTransform>().Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, new(0, 650));
        var cell = row.AddComponent<UIWidgetWinStreakProgressCellFinish>();
        var flag = Rect(row, "Flag", new(0.5f, 0f), new(0, 300), new(420, 300));
        Rounded(Rect(flag, "Pole", new(0.5f), new(-180, -20), new(24, 300)), UIStyle.Steel, 12f).RaycastTarget = false;
        var cloth = Rect(flag, "Cloth", new(0.5f), new(10, 60), new(360, 170));
        Rounded(cloth, UIStyle.Gold, 24f).RaycastTarget = false;
        Text(Rect(cloth, "Text", new(0.5f), Vector2.Zero, new(340, 150)), "<b>FINISH</b>", UIStyle.TitleSize, UIStyle.LightText);
        var showReward = UIButtons.HitArea(flag);
        var rewardRoot = Rect(row, "Reward", new(0.5f, 0f), new(0, 560), new(10, 10));
        var rewardContent = Rect(rewardRoot, "Content", new(0.5f), Vector2.Zero, new(420, 180));
        Rounded(rewardContent, UIStyle.Card, 30f).RaycastTarget = false;
        var entries = new UIWidgetMultipleRewardEntry[3];
        // At 120 wide and with Fill's step of 120 the entries touch, taking 360 of the content's
        // 420.
        for (var i = 0; i < entries.Length; i++) entries[i] = AcquireRewardPopupsBuilder.BuildEntry(rewardContent, "Entry" + i, new(120, 160), 90, 32);
        var reward = rewardRoot.AddComponent<UIWidgetWinStreakReward>();
        reward.SetUp(rewardContent, entries);
        rewardContent.SetActive(false);
        cell.SetUp(reward, showReward);
        return cell;
    }

    // The player's creature: a round body with two eyes.
    private static SceneObject Avatar(SceneObject parent, string name)
    {
        // Its feet at the holder's spot, so it stands on a chip rather than over its number.
        var body = Rect(parent, name, new(0.5f), new(0, 50), new(110, 110));
        Rounded(body, UIStyle.Gem, 55f).RaycastTarget = false;
        Rounded(Rect(body, "Belly", new(0.5f), new(0, -18), new(70, 50)), UIStyle.GemShine, 25f).RaycastTarget = false;
        foreach (var x in new[] { -22f, 22f })
        {
            Rounded(Rect(body, "Eye", new(0.5f), new(x, 16), new(28, 32)), UIStyle.White, 14f).RaycastTarget = false;
            Rounded(Rect(body, "Pupil", new(0.5f), new(x, 12), new(14, 16)), UIStyle.DarkText, 7f).RaycastTarget = false;
        }
        return body;
    }

    // Far and near rows of towers at the foot of the sky, moved by the backdrop as the track scrolls.
    private static SceneObject Skyline(SceneObject environment)
    {
        // Kept out of the returned object, so the backdrop moves the towers and leaves this band
        // in place.
        var low = Rect(environment, "SkyLow", new(0.5f, 0f), new(0, 500), new(1080, 1000));
        Rounded(low, UIStyle.SkyLow, 0f).RaycastTarget = false;
        var city = Rect(environment, "City", new(0.5f, 0f), new(0, 0), new(1080, 700));
        // Eight towers 120 wide at a step of 135 run from 10 to 1075 in a width of 1080. Half of
        // each height is added to the base, so that tall and short ones alike stand at 160.
        float[] far = [320, 420, 260, 480, 360, 300, 440, 380];
        for (var i = 0; i < far.Length; i++)
            Rounded(Rect(city, "Far" + i, new(0f, 0f), new(70 + i * 135, far[i] / 2f + 160), new(120, far[i])), UIStyle.FarBuilding, 8f).RaycastTarget = false;
        // Built after the far row so as to lie in front of it. Six towers 160 wide run from 20 to
        // 1080 and stand at 60, where the ground strip, which reaches 80, covers their feet.
        float[] near = [260, 340, 220, 380, 300, 240];
        for (var i = 0; i < near.Length; i++)
            Rounded(Rect(city, "Near" + i, new(0f, 0f), new(100 + i * 180, near[i] / 2f + 60), new(160, near[i])), UIStyle.MainBuilding, 8f).RaycastTarget = false;
        Rounded(Rect(city, "Ground", new(0.5f, 0f), new(0, 40), new(1080, 80)), UIStyle.MainBuildingLight, 0f).RaycastTarget = false;
        return city;
    }
}
