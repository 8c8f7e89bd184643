/*
 * Keeps the bottom tab bar in step with the current screen. OnStart numbers the tabs, gives each
 * its action and subscribes to the UI's screen changes, which then show, hide or select through
 * OnScreenOpened. A press takes the other way: the tab first runs its open method here, then
 * reports its index to OnClickedButtonIndex, which selects it with animation. _selectedIndex
 * records the single selected tab for both paths. Messages about the main screen's activities
 * switch the input blocker, and another can force the bar's visibility.
 */
using Common;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.MainScreen;

/// <summary>
/// The tab bar along the bottom of the store, leaderboard, main and meta-locations screens. It follows
/// every screen change, hides itself on all other screens, and blocks presses while the main screen's
/// feature flows run. A tab whose screen is not in the game opens nothing and keeps the selection.
/// </summary>
public sealed class UIMainBottomPanel : Behaviour,
    IMessageHandler<MessageStartedActivitiesEnterMainScreen>,
    IMessageHandler<MessageCompletedActivitiesEnterMainScreen>,
    IMessageHandler<MessageForceShowBottomPanel>
{
    /// <summary>
    /// These numbers are positions in the array given to SetUp, so reordering the tabs there means
    /// changing them here as well.
    /// </summary>
    public const int IndexStoreScreen = 0;
    public const int IndexLeaderboardScreen = 1;
    public const int IndexMainScreen = 2;
    public const int IndexMetaLocationsScreen = 3;

    internal SceneObject? _content;
    internal UIButtonBottomPanel[] _buttonsGroup = [];
    internal SceneObject? _goInputBlocker;

    /// <summary>The tabs, in bar order.</summary>
    public IReadOnlyList<UIButtonBottomPanel> Buttons => _buttonsGroup;

    /// <summary>The bar, its tabs in order, and the blocker that takes touches while a tab change runs.</summary>
    public void SetUp(SceneObject content, UIButtonBottomPanel[] buttonsGroup, SceneObject inputBlocker)
    {
        _content = content;
        _buttonsGroup = buttonsGroup;
        _goInputBlocker = inputBlocker;
    }

    /// <summary>
    /// -1 means no tab is selected, in which case Select has nothing to unselect.
    /// </summary>
    private int _selectedIndex = -1;
    private UI? _ui;

    public int SelectedIndex => _selectedIndex;

    public bool IsShown => _content is { ActiveSelf: true };

    public bool IsInputBlocked => _goInputBlocker is { ActiveSelf: true };

    protected override void OnStart()
    {
        _selectedIndex = -1;
        // Draws each tab as unselected, which agrees with the -1 above, before any screen selects
        // one.
        for (var i = 0; i < _buttonsGroup.Length; i++)
        {
            var tab = _buttonsGroup[i];
            tab.Setup(i);
            tab.UnSelect(isInstant: true);
            tab.ActionClickedOnIndex += OnClickedButtonIndex;
        }
        SetupAction(IndexStoreScreen, OpenStoreScreen);
        SetupAction(IndexMainScreen, OpenMainScreen);
        SetupAction(IndexMetaLocationsScreen, OpenMetaLocationsScreen);
        SetupAction(IndexLeaderboardScreen, OpenLeaderboardScreen);

        // Kept so that OnDestroy unsubscribes from the same instance; a UI that is no longer alive
        // counts as none.
        _ui = UI.Instance is { IsAlive: true } ui ? ui : null;
        if (_ui is null) return;
        // The main screen may have opened before this subscription, and its change event would
        // then be missed. The stack is checked first, so the current id is read only when a screen
        // is open.
        if (_ui.Stack.Count > 0 && _ui.CurrentScreenId == UIPanelIds.MainScreen) OnScreenOpened(UIPanelIds.MainScreen);
        _ui.OnScreenChanged += OnScreenOpened;
    }

    protected override void OnDestroy()
    {
        // The UI can outlive this bar, and its event would go on calling a destroyed object.
        if (_ui is not null) _ui.OnScreenChanged -= OnScreenOpened;
        foreach (var tab in _buttonsGroup)
            if (tab is not null) tab.ActionClickedOnIndex -= OnClickedButtonIndex;
    }

    protected override void OnEnable()
    {
        // Messages are heard only while enabled, whereas screen changes are followed from OnStart
        // until OnDestroy.
        this.RegisterHandler<MessageStartedActivitiesEnterMainScreen>();
        this.RegisterHandler<MessageCompletedActivitiesEnterMainScreen>();
        this.RegisterHandler<MessageForceShowBottomPanel>();
    }

    protected override void OnDisable()
    {
        this.UnRegisterHandler<MessageStartedActivitiesEnterMainScreen>();
        this.UnRegisterHandler<MessageCompletedActivitiesEnterMainScreen>();
        this.UnRegisterHandler<MessageForceShowBottomPanel>();
    }

    public void Handle(MessageStartedActivitiesEnterMainScreen message) => _goInputBlocker?.SetActive(true);

    public void Handle(MessageCompletedActivitiesEnterMainScreen message) => _goInputBlocker?.SetActive(false);

    /// <summary>
    /// Changes only visibility; the selected tab stays as it was.
    /// </summary>
    public void Handle(MessageForceShowBottomPanel message) => _content?.SetActive(message.IsShow);

    public void OnScreenOpened(string screenName)
    {
        switch (screenName)
        {
            case UIPanelIds.StoreScreen:
                ShowAndSelect(IndexStoreScreen);
                break;
            case UIPanelIds.MainScreen:
                ShowAndSelect(IndexMainScreen);
                break;
            case UIPanelIds.MetaLocationsScreen:
                ShowAndSelect(IndexMetaLocationsScreen);
                break;
            case UIPanelIds.LeaderboardScreen:
                Select(IndexLeaderboardScreen, true, true);
                break;
            default:
                // The selection is kept while the bar is hidden, so the next Select still knows
                // which tab to unselect.
                _content?.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// The two flags let the incoming and outgoing tabs animate separately. An index outside the
    /// bar is ignored and the old selection stays.
    /// </summary>
    public void Select(int index, bool isInstantSelect, bool isInstantUnselect)
    {
        if (index < 0 || index >= _buttonsGroup.Length) return;
        // Unselecting comes first, so choosing the same tab again ends with it selected; the
        // reverse order would leave it unselected.
        if (_selectedIndex >= 0) _buttonsGroup[_selectedIndex].UnSelect(isInstantUnselect);
        _selectedIndex = index;
        _buttonsGroup[index].Select(isInstantSelect);
    }

    public void OnClickedButtonIndex(int index)
    {
        // The tab's own action has already run at this point, so the check is repeated here to
        // protect the selection.
        if (!IsTabScreenInGame(index)) return;
        Select(index, false, false);
    }

    /// <summary>Whether the tab's screen exists; the leaderboard and meta locations also need their services.</summary>
    public bool IsTabScreenInGame(int index) => index switch
    {
        IndexStoreScreen => HasScreen(UIPanelIds.StoreScreen),
        IndexLeaderboardScreen => HasScreen(UIPanelIds.LeaderboardScreen) && ServiceLocator.IsRegistered<LeaderboardService>(),
        IndexMainScreen => HasScreen(UIPanelIds.MainScreen),
        IndexMetaLocationsScreen => HasScreen(UIPanelIds.MetaLocationsScreen) && ServiceLocator.IsRegistered<MetaLocationsService>(),
        _ => false,
    };

    private void ShowAndSelect(int index)
    {
        // With the bar already visible, a press is expected to select the tab with animation; an
        // instant selection here would cut that short. Coming from a screen without the bar,
        // nothing is pressed, so the tab is set at once.
        if (IsShown) return;
        _content?.SetActive(true);
        Select(index, true, true);
    }

    private void SetupAction(int index, Action action)
    {
        // Allows a shorter bar: with three tabs, index 3 is skipped instead of running past the
        // array.
        if (index < _buttonsGroup.Length) _buttonsGroup[index].Setup(action);
    }

    /// <summary>
    /// Asks the stored UI first and falls back to the live instance when OnStart found none; with
    /// neither, no screen exists.
    /// </summary>
    private bool HasScreen(string id) => _ui is not null ? _ui.HasScreen(id) : UI.Instance is { IsAlive: true } ui && ui.HasScreen(id);

    private void OpenStoreScreen()
    {
        if (!IsTabScreenInGame(IndexStoreScreen)) return;
        UI.Instance?.OpenScreen(UIPanelIds.StoreScreen);
        // Vibrates without the click sound that Feedback adds for the other tabs.
        UIWidgetVibration.Play(this, VibrationPlaceId.ClickedOpenStore);
    }

    private void OpenLeaderboardScreen()
    {
        if (!IsTabScreenInGame(IndexLeaderboardScreen)) return;
        ServiceLocator.Resolve<LeaderboardService>().EnterLeaderboard();
        Feedback(VibrationPlaceId.ClickedOpenLeaderboard);
    }

    private void OpenMainScreen()
    {
        // Asks for the service it needs rather than for the screen, since EconomicsApp does the
        // opening.
        if (!ServiceLocator.IsRegistered<EconomicsApp>()) return;
        ServiceLocator.Resolve<EconomicsApp>()
            .AsyncEnterMainScreen(isPlayMusicMainMenu: false, isSkipMainOffer: true, funcBeforeActivities: null, isSkipAllActivities: false)
            .Forget();
        Feedback(VibrationPlaceId.ClickedEnterMainScreen);
    }

    private void OpenMetaLocationsScreen()
    {
        if (!IsTabScreenInGame(IndexMetaLocationsScreen)) return;
        ServiceLocator.Resolve<MetaLocationsService>().EnterMeta();
        Feedback(VibrationPlaceId.ClickedOpenMetaLocations);
    }

    private void Feedback(string vibration)
    {
        UIWidgetVibration.Play(this, vibration);
        // Sound is optional: without an audio service only the vibration plays.
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.Click, 1f);
    }
}
