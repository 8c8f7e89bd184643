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
    private static readonly Vector4 HardColour = new(0.96f, 0.55f, 0.13f, 1f);
    private static readonly Vector4 VeryHardColour = new(0.89f, 0.27f, 0.2f, 1f);
    private static readonly Vector4 SuperHardColour = new(0.6f, 0.2f, 0.75f, 1f);

    /// <summary>Starts the one screen framework (or gives the running one), with no screen open.</summary>
    public static UI Create()
    {
        var root = SceneObject.CreateTemplate("UI");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        canvas.FitWidthWhenNarrower = true;
        var ui = root.AddComponent<UI>();
        // The skip-ticket animation switches every touch off and on through it.
        root.AddComponent<UIInputSystemStateController>();
        ui._initScreenId = "";
        // One panel a line: features add theirs here.
        ui._screens =
        [
            MetaCoreScreensBuilder.BuildLoadingScreen(root.Transform),
            MetaCoreScreensBuilder.BuildGameScreen(root.Transform),
            MetaCoreScreensBuilder.BuildMainScreen(root.Transform),
            MetaEndScreensBuilder.BuildWinScreen(root.Transform),
            VazezeZezureduv.MetaLocations.UIMetaLocationsScreenBuilder.Build(root.Transform),
            VazezeZezureduv.Store.StoreScreensBuilder.BuildStoreScreen(root.Transform),
        ];
        PausePopupsBuilder.AddSettingsButton(ui._screens);
        VazezeZezureduv.PlayerProfile.ProfilePanelsBuilder.BuildProfileButton(ui._screens.First(s => s.GetId() == UIPanelIds.MainScreen));
        // Over the screens it follows, under every popup.
        var bottomPanel = VazezeZezureduv.MainScreen.UIMainBottomPanelBuilder.Build(root.Transform, ui._screens.Select(s => s.GetId()));
        VazezeZezureduv.MetaLocations.UIMetaLocationsButtonBuilder.Attach(bottomPanel);
        ui._popups =
        [
            MetaCoreScreensBuilder.BuildMessagePopup(root.Transform),
            BuildDifficultyPopup(root.Transform),
            VazezeZezureduv.Boosters.BoosterPopupsBuilder.BuildAcquireBoosterPopup(root.Transform),
            VazezeZezureduv.Boosters.BoosterPopupsBuilder.BuildBoosterUnlockedPopup(root.Transform),
            VazezeZezureduv.Store.UILoadingPopupBuilder.Build(root.Transform),
            MetaEndScreensBuilder.BuildLosePopup(root.Transform),
            PausePopupsBuilder.BuildSettingsPopup(root.Transform),
            PausePopupsBuilder.BuildLoseWinStreakProgressPopup(root.Transform),
            ProgressFeaturePopupBuilder.BuildUnlockedPopup(root.Transform),
            VazezeZezureduv.Rewards.AcquireRewardPopupsBuilder.BuildSingle(root.Transform),
            VazezeZezureduv.Rewards.AcquireRewardPopupsBuilder.BuildMultiple(root.Transform),
            VazezeZezureduv.Store.OfferPopupsBuilder.BuildMainDailyOfferPopup(root.Transform),
            VazezeZezureduv.Store.OfferPopupsBuilder.BuildMainPermanentOfferPopup(root.Transform),
            VazezeZezureduv.Store.OfferPopupsBuilder.BuildEnterLevelOfferPopup(root.Transform),
            VazezeZezureduv.PiggyBank.PiggyBankPopupBuilder.Build(root.Transform),
            VazezeZezureduv.Store.StoreScreensBuilder.BuildStorePopup(root.Transform),
            VazezeZezureduv.PlayerProfile.ProfilePanelsBuilder.BuildEditProfilePopup(root.Transform),
        ];
        VazezeZezureduv.Features.MainScreenFeatureButtonsBuilder.Attach(ui._screens);
        // Developer panels, over everything; player builds leave them out.
        if (Engine.Diagnostics.Log.IsDevelopmentBuild) VazezeZezureduv.Rewards.RewardsDebugPanelBuilder.Build(root.Transform);
        // Feature buttons in the main screen's columns, one a line.
        var main = ui._screens.First(s => s.GetId() == UIPanelIds.MainScreen);
        if (VazezeZezureduv.MainScreen.UIMainScreenBuilder.Place(main, VazezeZezureduv.MainScreen.UIMainScreenBuilder.LeftColumn) is { } left)
            VazezeZezureduv.PiggyBank.UIWidgetPiggyBankButton.Build(left.SceneObject, new(0.5f, 1f), Vector2.Zero);
        // Marks on the entry points to the store.
        if (root.Transform.Find(VazezeZezureduv.MainScreen.UIMainBottomPanelBuilder.Name + "/Content/TabShop") is { } shopTab)
            VazezeZezureduv.ChainOffer.ChainOfferStoreViewBuilder.BuildNotificator(shopTab.SceneObject, new(1f, 1f), new(-30, -20));
        var made = SceneObject.Instantiate(root).GetComponent<UI>();
        return made is { IsAlive: true } ? made : UI.Instance!;
    }

    public static UIPopup BuildDifficultyPopup(Transform parent)
    {
        var obj = new SceneObject(UIPanelIds.DifficultLevelPopup, parent);
        Stretch(obj.AddComponent<RectTransform>());
        var popup = obj.AddComponent<UIPopup>();
        popup._popupName = UIPanelIds.DifficultLevelPopup;

        var content = new SceneObject("Content", obj.Transform);
        Stretch(content.AddComponent<RectTransform>());
        content.AddComponent<Image>().Color = new Vector4(0f, 0f, 0f, 0.45f);
        popup.cg = content.AddComponent<CanvasGroup>();
        popup._backFadeOutTime = 0.2f;
        popup._content = content;

        var card = Rect(content, "Card", new(0.5f, 0.55f), Vector2.Zero, new(860, 620));
        var cardImage = card.AddComponent<Image>();
        cardImage.Color = UIStyle.Card;
        cardImage.CornerRadius = UIStyle.CornerRadius;
        var cardGroup = card.AddComponent<CanvasGroup>();

        var badges = card.AddComponent<UIWidgetLevelDifficulty>();
        badges._isSetCurrentLevelWhenEnabled = true;
        badges._goListDifficultyHard = [Banner(card, "HardBanner", "HARD LEVEL", HardColour)];
        badges._goListDifficultyVeryHard = [Banner(card, "VeryHardBanner", "VERY HARD LEVEL", VeryHardColour)];
        badges._goListDifficultySuperHard = [Banner(card, "SuperHardBanner", "SUPER HARD LEVEL", SuperHardColour)];

        var number = card.AddComponent<UIWidgetLevelNumber>();
        number._textLevel = Text(Rect(card, "LevelNumber", new(0.5f), new(0, 30), new(760, 120)), "", UIStyle.TitleSize, UIStyle.DarkText);
        Text(Rect(card, "Hint", new(0.5f), new(0, -70), new(760, 90)), "Eat fast, the clock is tight!", UIStyle.BodySize, UIStyle.DarkText);

        var close = Rect(card, "CloseButton", new(0.5f, 0f), new(0, 110), UIStyle.ButtonSize);
        var closeImage = close.AddComponent<Image>();
        closeImage.Color = UIStyle.Accent;
        closeImage.CornerRadius = UIStyle.ButtonSize.Y / 2;
        var closeText = Text(Rect(close, "Caption", new(0.5f), Vector2.Zero, UIStyle.ButtonSize), "<b>GO!</b>", UIStyle.ButtonTextSize, UIStyle.LightText);

        var auto = obj.AddComponent<UIWidgetAutoClosePopup>();
        auto._buttonClosePopup = close.AddComponent<Button>();
        var keys = obj.AddComponent<DialogKeys>();
        keys.CancelButton = keys.SubmitButton = close;
        auto._textClose = closeText;
        auto._canvasGroup = cardGroup;

        var audio = card.AddComponent<UIWidgetDifficultyLevelAudioByAnimation>();
        var view = obj.AddComponent<UIDifficultyLevelPopup>();
        view._autoClosePopup = auto;
        view._canvasGroup = cardGroup;
        view._animatedPart = card.Transform;
        view._audioByAnimation = audio;

        content.SetActive(false);
        return popup;
    }

    private static SceneObject Banner(SceneObject card, string name, string text, Vector4 colour)
    {
        var banner = Rect(card, name, new(0.5f, 1f), new(0, -90), new(860, 180));
        var image = banner.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = UIStyle.CornerRadius;
        Text(Rect(banner, "Title", new(0.5f), Vector2.Zero, new(800, 160)), $"<b>{text}</b>", UIStyle.TitleSize, UIStyle.LightText);
        banner.SetActive(false);
        return banner;
    }
}
