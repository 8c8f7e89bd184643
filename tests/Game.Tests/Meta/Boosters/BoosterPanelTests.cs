/*
 * Tests the booster rows on the game screen against the live booster service, level number and
 * messages. The constructor sets up three boosters in different states, builds the UI before
 * running Setup and records use requests and vibrations. OpenGameScreen sets the level and opens
 * the screen, and Row then picks one booster's row for a test to press or inspect. Rows are
 * rebuilt when the screen is reopened, so a row found earlier must be looked up again afterwards.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Vibrations;
using VantorixSDK.Module.Vibrations;

namespace Game.Tests.Meta.Boosters;

public sealed class BoosterPanelTests : IDisposable
{
    private readonly MetaAppScope _scope;
    private readonly Modules.UI.UI _ui;
    private readonly List<string?> _requests = [];
    private readonly List<VibrationType> _vibrations = [];
    private readonly Action<MessageUseBoosterRequest> _onRequest;

    public BoosterPanelTests()
    {
        _scope = new MetaAppScope(config: BoostersServiceTests.Config(
            new BoosterEntryConfig { BoosterId = "magnet", AvailableFromLevelNumber = 1, IconSmall = "booster-magnet", CountToAddOnUnlock = 2 },
            new BoosterEntryConfig { BoosterId = "freeze", AvailableFromLevelNumber = 2, IsFreeOnLevelWhenUnlocked = true },
            new BoosterEntryConfig { BoosterId = "radar", AvailableFromLevelNumber = 12, IsWaitForAvailabilityMessageOnLevel = true }));
        _ui = MetaUIBuilder.Create();
        _scope.Meta.Setup();
        // Replaces the device call with a list, so a press can be checked for exactly one
        // vibration.
        ServiceLocator.Resolve<VibrationsService>().VibrationsController = _vibrations.Add;
        _onRequest = m => _requests.Add(m.BoosterId);
        this.RegisterHandler(_onRequest);
        // Marking the unlock as seen adds no stock: the "2" that the rows show comes from the
        // AddBooster call below, not from CountToAddOnUnlock. The mark is for level 1, while most
        // tests open level 2.
        Boosters.SetSeenBoosterUnlockOnLevelNumber(1, "magnet");
        Boosters.AddBooster("magnet", 2, out _);
    }

    public void Dispose()
    {
        // Unregistering needs the same delegate that was registered, which is why it is kept in a
        // field.
        this.UnRegisterHandler(_onRequest);
        _scope.Dispose();
    }

    private static BoostersService Boosters => ServiceLocator.Resolve<BoostersService>();

    /// <summary>
    /// Sets the level before opening the screen, because the panel takes its state from the level
    /// when it opens, then runs two frames for it to settle. The search includes inactive objects,
    /// since on level 1 the panel exists but is hidden.
    /// </summary>
    private UIWidgetGameBoosters OpenGameScreen(int level = 2)
    {
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(level);
        _ui.OpenScreen(UIPanelIds.GameScreen);
        _scope.Step(2);
        return _ui.GetComponentsInChildren<UIWidgetGameBoosters>(true).Single();
    }

    private static UIWidgetGameBoosterEntry Row(UIWidgetGameBoosters panel, string id) => panel.Rows.Single(r => r.BoosterId == id);

    [Fact]
    public void The_panel_shows_a_row_per_booster_with_its_stock_or_its_unlock_level()
    {
        var panel = OpenGameScreen();
        // Rows follow the order of the configuration list, not availability or name.
        Assert.Equal(["magnet", "freeze", "radar"], panel.Rows.Select(r => r.BoosterId));
        Assert.Equal(3, panel._trParentBoosters!.Children.Count);

        var magnet = Row(panel, "magnet");
        Assert.True(magnet._buttonBooster!.interactable);
        Assert.Equal((true, false), (magnet._contentAvailable!.ActiveSelf, magnet._contentLocked!.ActiveSelf));
        Assert.Equal("2", magnet._textCount!.Text);
        Assert.Equal((true, false), (magnet._contentHasCount!.ActiveSelf, magnet._contentNoCount!.ActiveSelf));
        Assert.Equal("booster-magnet", magnet._icon!.Sprite);

        // Locked rows name their level, with a plus for a booster that waits for the level's word.
        Assert.Equal(("2", "12+"), (Row(panel, "freeze")._textAvailableFromLevelNumber!.Text, Row(panel, "radar")._textAvailableFromLevelNumber!.Text));
        Assert.All(new[] { Row(panel, "freeze"), Row(panel, "radar") }, r => Assert.False(r._buttonBooster!.interactable));
        Assert.All(new[] { Row(panel, "freeze"), Row(panel, "radar") }, r => Assert.True(r._contentLocked!.ActiveSelf));

        // The level's lock changes an available row only.
        this.DispatchMessage(new MessageGameLockBooster { BoosterId = "magnet", IsLocked = true });
        this.DispatchMessage(new MessageGameLockBooster { BoosterId = "radar", IsLocked = true });
        // A locked row loses its button and icon and gains the underlay.
        Assert.Equal((false, true, false), (magnet._buttonBooster.interactable, magnet._goUnderlayInGameLock!.ActiveSelf, magnet._icon.SceneObject.ActiveSelf));
        // Radar is still below its unlock level 12, so the same lock message must leave its
        // underlay hidden.
        Assert.False(Row(panel, "radar")._goUnderlayInGameLock!.ActiveSelf);
        Assert.False(Row(panel, "radar")._buttonBooster!.interactable);

        // Closing the screen takes the rows away; opening it builds them afresh.
        _ui.OpenScreen(UIPanelIds.MainScreen);
        _scope.Step(2);
        // The panel object survives the change of screen while its children go, so the same
        // reference can be checked before and after.
        Assert.Empty(panel._trParentBoosters.Children);
        _ui.OpenScreen(UIPanelIds.GameScreen);
        _scope.Step(2);
        Assert.Equal(3, panel._trParentBoosters.Children.Count);
        // The row is looked up anew because the old one is gone. It is usable again, so the lock
        // sent earlier does not carry over to the rebuilt row.
        Assert.True(Row(panel, "magnet")._buttonBooster!.interactable);
    }

    // Window pixels of a rectangle (both canvases are overlays: their world is the window).
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) OnScreen(Transform t)
    {
        var rect = t.GetComponent<Engine.UI.RectTransform>()!.Rect;
        var a = t.TransformPoint(new System.Numerics.Vector3(rect.X, rect.Y, 0));
        var b = t.TransformPoint(new System.Numerics.Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0));
        // The corners are sorted per axis, so Min stays below Max even if the transform flips an
        // axis. Two opposite corners are enough only while the rectangle is not rotated.
        return (System.Numerics.Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), System.Numerics.Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
    }

    [Fact]
    public void The_row_of_boosters_leaves_the_idle_hints_advice_in_view()
    {
        var panel = OpenGameScreen();
        var shell = Game.Gameplay.Shell.CoreShellBuilder.Build();
        var hint = shell.GetComponent<Game.Gameplay.Tutorial.TutorialFingerController>()!.idlePanel!;
        // Shown by hand, without waiting for the idle time, because only the layout matters here.
        hint.SetActive(true);
        _scope.Step(2);
        var advice = OnScreen(hint.Transform.Find("Advice")!);
        var rows = OnScreen(panel._trParentBoosters!);
        // Only the vertical ranges are compared: one block must end before the other starts, and
        // touching edges pass. Rows from 100 to 200 and advice from 200 to 260 would be accepted.
        Assert.True(rows.Max.Y <= advice.Min.Y || advice.Max.Y <= rows.Min.Y, $"the boosters {rows} cover the advice {advice}");
    }

    // Radar waits for the level's word from level 12; the levels never give it.
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    [InlineData(15, true)]
    public void A_waiting_booster_past_its_level_shows_the_levels_lock_instead_of_a_passed_unlock_level(int level, bool notOffered)
    {
        var radar = Row(OpenGameScreen(level), "radar");
        Assert.False(radar._buttonBooster!.interactable);
        // On level 11 the row still names its unlock level as "12+". From level 12 that number has
        // passed, so the row switches to its available content, covered by the in-game lock.
        Assert.Equal(!notOffered, radar._contentLocked!.ActiveSelf);
        Assert.Equal(notOffered, radar._contentAvailable!.ActiveSelf);
        Assert.Equal(notOffered, radar._goUnderlayInGameLock!.ActiveSelf);
        Assert.Equal(notOffered, radar._iconInGameLock!.SceneObject.ActiveSelf);
        Assert.Equal(!notOffered, radar._icon!.SceneObject.ActiveSelf);
        if (!notOffered) Assert.Equal("12+", radar._textAvailableFromLevelNumber!.Text);

        // The level's lift of its own lock leaves it locked; the unlock frees it.
        this.DispatchMessage(new MessageGameLockBooster { BoosterId = "radar", IsLocked = false });
        Assert.False(radar._buttonBooster.interactable);
        // Recording the unlock reaches the open row directly; no frame is stepped and the screen
        // is not reopened.
        Boosters.SetSeenBoosterUnlockOnLevelNumber(level, "radar");
        Assert.True(radar._buttonBooster.interactable);
        Assert.Equal((false, true, false), (radar._goUnderlayInGameLock.ActiveSelf, radar._icon.SceneObject.ActiveSelf, radar._contentLocked.ActiveSelf));
    }

    [Fact]
    public void A_booster_unlocked_during_the_level_becomes_available_and_free_and_follows_its_stock()
    {
        var panel = OpenGameScreen();
        var freeze = Row(panel, "freeze");
        // Done after the screen is open, so the existing row has to update itself. The mark is for
        // the current level 2, and that makes freeze free there.
        Boosters.SetSeenBoosterUnlockOnLevelNumber(2, "freeze");
        Assert.True(freeze._buttonBooster!.interactable);
        Assert.True(freeze._contentFreeList.Single().ActiveSelf);
        Assert.Equal("2", freeze._textAvailableFromLevelNumber!.Text);

        // Freeze starts without stock, so one added booster must read "1" and switch the row to
        // its count display.
        Boosters.AddBooster("freeze", 1, out _);
        Assert.Equal("1", freeze._textCount!.Text);
        Assert.True(freeze._contentHasCount!.ActiveSelf);
    }

    [Fact]
    public void A_press_with_stock_asks_the_level_and_vibrates_and_without_stock_opens_the_purchase_popup()
    {
        var panel = OpenGameScreen();
        Row(panel, "magnet").OnButtonClick();
        Assert.Equal(["magnet"], _requests);
        Assert.Single(_vibrations);

        Boosters.SetSeenBoosterUnlockOnLevelNumber(2, "freeze");
        // Freeze is unlocked but has no stock, and being free on this level does not replace stock
        // here: the press opens the popup and sends no request, so both recorded lists keep their
        // single entry.
        Row(panel, "freeze").OnButtonClick();
        Assert.True(_ui.IsPopupOpen(UIPanelIds.AcquireBoosterPopup));
        Assert.Equal(["magnet"], _requests);
        Assert.Single(_vibrations);
    }

    [Fact]
    public void Level_one_hides_the_booster_content()
    {
        var panel = OpenGameScreen(level: 1);
        // ActiveInHierarchy is read because the content may be hidden through a parent, which
        // ActiveSelf would not show.
        Assert.False(panel.SceneObject.ActiveInHierarchy);
        // Leaving the game screen first makes the next opening a real one, which picks up the new
        // level.
        _ui.OpenScreen(UIPanelIds.MainScreen);
        OpenGameScreen(level: 2);
        Assert.True(panel.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void A_pending_use_hides_the_target_only_when_the_answer_comes_after_the_frame(int answerAfterFrames, bool visibleThroughout)
    {
        var target = new SceneObject("Target");
        var hider = new SceneObject("Hider").AddComponent<UIWidgetOnUseBoosterSetActivePanel>();
        hider._goTargetPanel = target;
        var seen = new List<bool>();

        this.DispatchMessage(new MessageUseBoosterRequest { BoosterId = "magnet" });
        // An answer in the same frame as the request must never let the target flicker, so it is
        // sent before the first step.
        if (answerAfterFrames == 0) this.DispatchMessage(new MessageUseBoosterResponse { BoosterId = "magnet", IsUsed = true });
        for (var i = 0; i < 3; i++)
        {
            // Three frames are sampled in both cases. With 3 the answer comes only after this
            // loop, so at least one sample has to find the target hidden.
            _scope.Step();
            seen.Add(target.ActiveSelf);
        }
        if (answerAfterFrames > 0) this.DispatchMessage(new MessageUseBoosterResponse { BoosterId = "magnet", IsUsed = false });
        // The late answer says the booster was not used, and the target must come back all the
        // same.
        _scope.Step(3);

        Assert.Equal(visibleThroughout, seen.All(v => v));
        Assert.True(target.ActiveSelf);
    }
}
