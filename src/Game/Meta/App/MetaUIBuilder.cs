/*
 * Assembles the meta game's UI tree in code under one template object and turns it into the live
 * framework by instantiating it at the end of Create. Child order under the root matters: screens
 * are built first, then the bottom bar, then the popups, so later panels lie over earlier ones.
 * The screen and popup arrays are handed to the UI component, and after that buttons, marks and
 * developer panels are hung into panels that already exist. Places inside those panels are found
 * by id or by name, and where a place is missing its buttons are left out without an error.
 * BuildDifficultyPopup and its Banner helper make the one popup laid out here by hand.
 */
using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.App;

/// <summary>
/// The meta game's screen framework with the panels built so far, and the bottom tab bar over the
/// screens. Ids without a panel of their own open nothing.
/// </summary>
public static class MetaUIBuilder
{
    /// <summary>Starts the one screen framework (or gives the running one), with no screen open.</summary>
    public static UI Create()
    {
        // Everything below is attached to this template, so a panel added after the Instantiate
        // call at the end would be missing from the copy that Create returns.
        var root = SceneObject.CreateTemplate("UI");
        var canvas = root.AddComponent<Canvas>();
        // A low layer on purpose for panels with a sort order of their own: the settings popup
        // uses 35 and the win-streak warning 36, both above this 10.
        canvas.SortOrder = 10;
        canvas.FitWidthWhenNarrower = true;
        var ui = root.AddComponent<UI>();
        // The skip-ticket animation switches every touch off and on through it.
        root.AddComponent<UIInputSystemStateController>();
        // One panel a line: features add theirs here.
        UIScreen[] screens =
        [
            MetaCoreScreensBuilder.BuildLoadingScreen(root.Transform),
            MetaCoreScreensBuilder.BuildGameScreen(root.Transform),
            MetaCoreScreensBuilder.BuildMainScreen(root.Transform),
            MetaEndScreensBuilder.BuildWinScreen(root.Transform),
            VazezeZezureduv.MetaLocations.UIMetaLocationsScreenBuilder.Build(root.Transform),
            VazezeZezureduv.WinStreak.UIWinStreakScreenBuilder.Build(root.Transform),
            VazezeZezureduv.Store.StoreScreensBuilder.BuildStoreScreen(root.Transform),
            VazezeZezureduv.Leaderboard.LeaderboardScreenBuilder.Build(root.Transform),
            VazezeZezureduv.BattlePass.UIBattlePassScreen.Build(root.Transform),
        ];
        // Needs the finished screens array, because it searches it for the main screen by id.
        PausePopupsBuilder.AddSettingsButton(screens);
        // First throws when no screen has the main screen's id, so that screen must stay in the
        // array; the settings button above merely skips itself in that case.
        VazezeZezureduv.PlayerProfile.ProfilePanelsBuilder.BuildProfileButton(screens.First(s => s.GetId() == UIPanelIds.MainScreen));
        // Over the screens it follows, under every popup.
        var bottomPanel = VazezeZezureduv.MainScreen.UIMainBottomPanelBuilder.Build(root.Transform, screens.Select(s => s.GetId()));
        // Both Attach calls extend the bar that was just built, so they have to follow its Build
        // call.
        VazezeZezureduv.MetaLocations.UIMetaLocationsButtonBuilder.Attach(bottomPanel);
        VazezeZezureduv.Leaderboard.UILeaderboardButtonBuilder.Attach(bottomPanel);
        // Building the popups after the bottom bar makes them later children of the root, which is
        // what puts them over the bar. Move a popup's build call above the bar and it loses that
        // place.
        UIPopup[] popups =
        [
            MetaCoreScreensBuilder.BuildMessagePopup(root.Transform),
            BuildDifficultyPopup(root.Transform),
            VazezeZezureduv.Boosters.BoosterPopupsBuilder.BuildAcquireBoosterPopup(root.Transform),
            VazezeZezureduv.Boosters.BoosterPopupsBuilder.BuildBoosterUnlockedPopup(root.Transform),
            VazezeZezureduv.Store.UILoadingPopupBuilder.Build(root.Transform),
            MetaEndScreensBuilder.BuildLosePopup(root.Transform),
            PausePopupsBuilder.BuildSettingsPopup(root.Transform),
            PausePopupsBuilder.BuildLoseWinStreakProgressPopup(root.Transform),
            VazezeZezureduv.WinStreak.UIWinStreakScreenBuilder.BuildInfoPopup(root.Transform),
            ProgressFeaturePopupBuilder.BuildUnlockedPopup(root.Transform),
            VazezeZezureduv.Rewards.AcquireRewardPopupsBuilder.BuildSingle(root.Transform),
            VazezeZezureduv.Rewards.AcquireRewardPopupsBuilder.BuildMultiple(root.Transform),
            VazezeZezureduv.Store.OfferPopupsBuilder.BuildMainDailyOfferPopup(root.Transform),
            VazezeZezureduv.Store.OfferPopupsBuilder.BuildMainPermanentOfferPopup(root.Transform),
            VazezeZezureduv.Store.OfferPopupsBuilder.BuildEnterLevelOfferPopup(root.Transform),
            VazezeZezureduv.PiggyBank.PiggyBankPopupBuilder.Build(root.Transform),
            VazezeZezureduv.DailyReward.DailyRewardPopupBuilder.Build(root.Transform),
            VazezeZezureduv.LuckySpin.LuckySpinPopupBuilder.Build(root.Transform),
            VazezeZezureduv.Store.StoreScreensBuilder.BuildStorePopup(root.Transform),
            VazezeZezureduv.PlayerProfile.ProfilePanelsBuilder.BuildEditProfilePopup(root.Transform),
            VazezeZezureduv.Leaderboard.LeaderboardScreenBuilder.BuildInfoPopup(root.Transform),
            VazezeZezureduv.Roulette.RoulettePopupBuilder.Build(root.Transform),
            .. VazezeZezureduv.BattlePass.BattlePassPanels.BuildPopups(root.Transform),
        ];
        // The framework learns of panels through these two arrays. A panel that is built under the
        // root but not listed in either of them is not handed over here.
        ui.SetUp("", screens, popups);
        VazezeZezureduv.Features.MainScreenFeatureButtonsBuilder.Attach(screens);
        // Developer panels, over everything; player builds leave them out.
        if (Engine.Diagnostics.Log.IsDevelopmentBuild) VazezeZezureduv.Rewards.RewardsDebugPanelBuilder.Build(root.Transform);
        if (Engine.Diagnostics.Log.IsDevelopmentBuild) VazezeZezureduv.BattlePass.BattlePassDebug.Build(root.Transform);
        // Feature buttons in the main screen's columns, one a line.
        var main = screens.First(s => s.GetId() == UIPanelIds.MainScreen);
        // The roulette debug entry sits on the main screen itself at a fixed offset instead of in
        // a column, and like the panels above it exists in development builds alone.
        if (Engine.Diagnostics.Log.IsDevelopmentBuild) VazezeZezureduv.Roulette.UIDebugMainScreenRoulette.Build(main, new(150, -420));
        // Place gives null when the main screen has no such column; the pattern then fails and the
        // column's buttons are skipped together.
        if (VazezeZezureduv.MainScreen.UIMainScreenBuilder.Place(main, VazezeZezureduv.MainScreen.UIMainScreenBuilder.LeftColumn) is { } left)
        {
            // Anchor (0.5, 1) with a zero offset means the top centre of the column. The buttons
            // in the right column get the same values, so these arguments do not space them apart.
            VazezeZezureduv.PiggyBank.UIWidgetPiggyBankButton.Build(left.SceneObject, new(0.5f, 1f), Vector2.Zero);
            VazezeZezureduv.WinStreak.UIWidgetWinStreakButton.Build(left.SceneObject);
        }
        if (VazezeZezureduv.MainScreen.UIMainScreenBuilder.Place(main, VazezeZezureduv.MainScreen.UIMainScreenBuilder.RightColumn) is { } right)
        {
            VazezeZezureduv.DailyReward.UIWidgetDailyRewardButton.Build(right.SceneObject, new(0.5f, 1f), Vector2.Zero);
            VazezeZezureduv.LuckySpin.UIWidgetLuckySpinButton.Build(right.SceneObject, new(0.5f, 1f), Vector2.Zero);
            VazezeZezureduv.BattlePass.UIWidgetBattlePassButton.Build(right.SceneObject, new(0.5f, 1f), Vector2.Zero);
        }
        // Marks on the entry points to the store.
        if (root.Transform.Find(VazezeZezureduv.MainScreen.UIMainBottomPanelBuilder.Name + "/Content/TabShop") is { } shopTab)
            VazezeZezureduv.ChainOffer.ChainOfferStoreViewBuilder.BuildNotificator(shopTab.SceneObject, new(1f, 1f), new(-30, -20));
        // The copy may find a framework already running and not survive its own start. The next
        // line covers that by checking the copy and falling back to the running instance, so
        // callers get a usable component either way.
        var made = SceneObject.Instantiate(root).GetComponent<UI>();
        return made is { IsAlive: true } ? made : UI.Instance!;
    }

    /// <summary>
    /// Builds the popup that announces a hard level: a card with one banner per difficulty, the
    /// level number, a hint and a GO! button. The widgets on the card fill in the number and pick
    /// the banner, while the components on the panel object handle closing, keys and the view. It
    /// comes back with its content hidden.
    /// </summary>
    public static UIPopup BuildDifficultyPopup(Transform parent)
    {
        // Two objects matter here: the panel object, which carries the popup's logic, and its
        // content, which is what gets hidden at the end.
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.DifficultLevelPopup, new UIPanelLook(UIStyle.DimLight));
        var obj = popup.SceneObject;

        // The anchor lifts the card a little above the middle: in a parent 1920 units high, 0.55
        // gives 1056, which is 96 above the centre at 960.
        var card = UIPanelFrame.Card(content, Vector2.Zero, new(860, 620), anchor: new(0.5f, 0.55f));
        // One group shared by the auto-close widget and the popup view, so both act on the same
        // card.
        var cardGroup = card.AddComponent<CanvasGroup>();

        var badges = card.AddComponent<UIWidgetLevelDifficulty>();
        // One list per difficulty, in the order hard, very hard, super hard. The three banners lie
        // on the same spot and start inactive, so the widget has to switch on the fitting one;
        // swapping the lists would show the wrong warning.
        badges.SetUp([Banner(card, "HardBanner", "HARD LEVEL", UIStyle.Hard)], [Banner(card, "VeryHardBanner", "VERY HARD LEVEL", UIStyle.VeryHard)],
            [Banner(card, "SuperHardBanner", "SUPER HARD LEVEL", UIStyle.SuperHard)], isSetCurrentLevelWhenEnabled: true);

        var number = card.AddComponent<UIWidgetLevelNumber>();
        // The label starts empty because the number is the widget's to write.
        number.SetUp(Text(Rect(card, "LevelNumber", new(0.5f), new(0, 30), new(760, 120)), "", UIStyle.TitleSize, UIStyle.DarkText));
        Text(Rect(card, "Hint", new(0.5f), new(0, -70), new(760, 90)), "Eat fast, the clock is tight!", UIStyle.BodySize, UIStyle.DarkText);

        var auto = obj.AddComponent<UIWidgetAutoClosePopup>();
        // The object takes the framework's own close-button name, so keep the constant when
        // changing the caption.
        var closeButton = UIButtons.Pill(card, UI.CloseButtonName, "GO!", new(0, 110), UIStyle.ButtonSize, UIStyle.Accent, anchor: new(0.5f, 0f));
        var close = closeButton.SceneObject;
        var keys = obj.AddComponent<DialogKeys>();
        // Cancel and submit lead to the same button, as the popup offers no choice besides going
        // on.
        keys.CancelButton = keys.SubmitButton = close;
        auto.SetUp(closeButton, UIButtons.CaptionOf(closeButton), cardGroup);

        var audio = card.AddComponent<UIWidgetDifficultyLevelAudioByAnimation>();
        var view = obj.AddComponent<UIDifficultyLevelPopup>();
        // The view comes last because it takes the auto-close widget, the group and the audio
        // widget made above.
        view.SetUp(auto, cardGroup, card.Transform, audio);

        // Hidden after all the wiring is done; the popup object itself stays active and just its
        // content is switched off.
        content.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Makes one full-width strip along the card's top edge: 180 high and centred 90 below the
    /// edge, it covers the first 180 units of the card. It is returned inactive, for the difficulty
    /// widget to show.
    /// </summary>
    private static SceneObject Banner(SceneObject card, string name, string text, Vector4 colour)
    {
        var banner = Rect(card, name, new(0.5f, 1f), new(0, -90), new(860, 180));
        Rounded(banner, colour, UIStyle.CornerRadius);
        Text(Rect(banner, "Title", new(0.5f), Vector2.Zero, new(800, 160)), $"<b>{text}</b>", UIStyle.TitleSize, UIStyle.LightText);
        banner.SetActive(false);
        return banner;
    }
}
