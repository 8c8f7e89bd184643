/*
 * Builds and fills one popup that serves two moments of a season, its start and its end. Build
 * puts both headers and both pictures on the same card, and SetData then shows the set that
 * matches the state in the context and hides the other. The OK button, which the dialog keys also
 * point to, closes the popup. Nothing here asks the battle-pass service, so the opener decides
 * which state is shown.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.BattlePass;

/// <summary>"BattlePassStartPopup": a season has started, or finished.</summary>
public sealed class UIBattlePassStartPopup : Behaviour, IDataConsumer
{
    public enum State
    {
        /// <summary>
        /// The default of a new UIContext: SetData then hides both sets and leaves the description
        /// as it was.
        /// </summary>
        None = 0,
        Start = 1,
        Finish = 2,
    }

    public sealed class UIContext
    {
        public State State;
    }

    public const string LocalizedDescriptionStart = "A new Battle Pass season has begun! Win levels to collect stars and unlock rewards.";
    public const string LocalizedDescriptionFinish = "The Battle Pass season is over. Rewards you did not claim are yours now!";

    internal Label? _textDescription;
    internal string _localizedDescriptionStart = LocalizedDescriptionStart;
    internal List<SceneObject> _goContentListStart = [];
    internal string _localizedDescriptionFinish = LocalizedDescriptionFinish;
    internal List<SceneObject> _goContentListFinish = [];

    public State ShownState { get; private set; }

    public void SetData(object data)
    {
        if (data is not UIContext context) return;
        ShownState = context.State;
        // Both sets are switched on every call, so a popup that showed Start and is reopened with
        // Finish keeps no stars or start header.
        foreach (var item in _goContentListStart) item.SetActive(context.State == State.Start);
        foreach (var item in _goContentListFinish) item.SetActive(context.State == State.Finish);
        if (_textDescription is null) return;
        if (context.State == State.Start) _textDescription.Text = Common.GameTexts.Caption(_localizedDescriptionStart);
        else if (context.State == State.Finish) _textDescription.Text = Common.GameTexts.Caption(_localizedDescriptionFinish);
    }

    public static UIPopup Build(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.BattlePassStartPopup, UIPanelLook.DimmedPopup(BattlePassViews.PopupSortOrder));
        var view = popup.SceneObject.AddComponent<UIBattlePassStartPopup>();
        var card = UIPanelFrame.Card(content, new(0, 20), new(900, 1080));
        // Both headers share one place and size, and the stars and the chest share one centre, so
        // only one set may be active at a time.
        var start = UIPanelFrame.Header(card, "SEASON STARTED!", new(900, 160), new(860, 140), UIStyle.LightText, UIStyle.HeaderBar);
        var finish = UIPanelFrame.Header(card, "SEASON OVER", new(900, 160), new(860, 140), UIStyle.LightText, UIStyle.HeaderBar);
        var stars = Rect(card, "Stars", new(0.5f), new(0, 170), new(600, 300));
        BattlePassViews.Star(stars, new(-170, -20), 150f);
        BattlePassViews.Star(stars, new(0, 30), 220f);
        BattlePassViews.Star(stars, new(170, -20), 150f);
        var chest = Rect(card, "Chest", new(0.5f), new(0, 170), new(300, 300));
        chest.AddComponent<Image>().Sprite = Rewards.RewardIcons.ChestGold;
        view._textDescription = Text(Rect(card, "Description", new(0.5f), new(0, -130), new(800, 260)), "", UIStyle.BodySize, UIStyle.DarkText);
        // SetData toggles through these lists, so a new object that belongs to just one state has
        // to join its list, or it stays visible in both.
        view._goContentListStart = [start, stars];
        view._goContentListFinish = [finish, chest];
        var ok = UIButtons.Pill(card, UI.CloseButtonName, "OK", new(0, 130), UIStyle.ButtonSize, UIStyle.Accent, anchor: new(0.5f, 0f));
        ok.SceneObject.AddComponent<Common.UIWidgetClosePopup>().SetUp(UIPanelIds.BattlePassStartPopup, ok);
        var keys = popup.SceneObject.AddComponent<DialogKeys>();
        // Cancel and submit both lead to OK, as closing is all the player can do here.
        keys.CancelButton = keys.SubmitButton = ok.SceneObject;
        content.SetActive(false);
        return popup;
    }
}
