/*
 * Plays the win screen in a running app and reads its labels and objects as time is stepped. Open
 * prepares the app, the UI and the level, and Run steps 60 frames per second while noting the coin
 * label after each. Two tests reach the screen by ending a level; the third opens it with a
 * context written by hand, to choose exactly which rewards it shows.
 */
using Common.ServiceLocator;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Win;

namespace Game.Tests.Meta;

/// <summary>The end screen as the player sees it: its opening, the rewards it shows, the coins flying to the counter.</summary>
public class WinScreenTests
{
    /// <summary>
    /// The scope is handed over still open, so each caller must dispose it, which the tests do with
    /// a using on the tuple part.
    /// </summary>
    private static (MetaAppScope Scope, Modules.UI.UI Ui, UIWinScreen View) Open(int level)
    {
        var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        scope.Step();
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(level);
        return (scope, ui, ui._screens.Single(s => s.Id == UIPanelIds.WinScreen).GetComponent<UIWinScreen>()!);
    }

    /// <summary>
    /// One text is kept per frame, so a difference of two indexes divided by 60 is a time in
    /// seconds.
    /// </summary>
    private static List<string> Run(MetaAppScope scope, UIWinScreen view, float seconds)
    {
        var shown = new List<string>();
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            scope.Step();
            shown.Add(view._widgetCoins!._textCoins!.Text);
        }
        return shown;
    }

    [Fact]
    public void The_regular_reward_flies_to_the_counter_which_counts_up_once_over_0_8_s_from_the_first_landing()
    {
        var (scope, _, view) = Open(1);
        using var _ = scope;
        ServiceLocator.Resolve<CoinsService>().SetCoins(40);
        scope.Meta.EndLevel(true, 60, "");
        Assert.True(view.IsOpening);
        Run(scope, view, 0.5f);
        Assert.False(view.IsOpening);
        Assert.False(view._animatorScreen!.Enabled);

        var landings = 0;
        view._coinsFlyTarget!.addScoreEvent += () => landings++;
        view.OnClickedRegularReward();
        // A second click must pay nothing: 40 + 60 = 100, not 160. The balance is full at once,
        // while the label waits for the flying coins.
        view.OnClickedRegularReward();
        Assert.Equal(100, ServiceLocator.Resolve<CoinsService>().Coins);
        Assert.True(view._goFlyInstancerRegular!.ActiveSelf);
        // Long enough for the slowest of the randomly timed flights and the count-up after the first.
        var shown = Run(scope, view, 3f);

        Assert.Equal(10, landings);
        var first = shown.FindIndex(s => s != "40");
        var last = shown.IndexOf("100");
        // FindIndex gives -1 if the label never moves, so this also fails for a counter that
        // stands still.
        Assert.True(first > 0, "the counter moved before any coin landed");
        // The range allows 42 to 51 frames between the first change and the first 100. Restarting
        // the count at each of the ten landings would stretch it.
        Assert.InRange((last - first) / 60f, 0.7f, 0.85f);
        var values = shown.Select(int.Parse).ToList();
        Assert.Equal(values.Order(), values);
        Assert.Equal("100", shown[^1]);
    }

    [Fact]
    public void Enter_takes_the_regular_reward_once_the_screen_has_opened()
    {
        var (scope, _, view) = Open(1);
        using var _ = scope;
        // Built on the same runtime as the app, so the key press reaches the screen under test.
        using var input = new Support.UITestScene(scope.Runtime);
        ServiceLocator.Resolve<CoinsService>().SetCoins(40);
        scope.Meta.EndLevel(true, 60, "");
        Run(scope, view, 0.5f);
        input.Input.TapKey(Engine.Input.Key.Enter);
        Run(scope, view, 0.1f);
        Assert.Equal(100, ServiceLocator.Resolve<CoinsService>().Coins);
        Assert.True(view._goFlyInstancerRegular!.ActiveSelf);
    }

    [Fact]
    public void Earned_scores_show_the_score_before_and_take_the_new_one_once_the_reward_has_popped_in()
    {
        var (scope, ui, view) = Open(3);
        using var _ = scope;
        ui.OpenScreen(UIPanelIds.WinScreen, new UIWinScreen.UIContext
        {
            IsWin = true, CompletedLevelNumber = 3, HasWinSteakScoreReward = true, WinStreakScoreBefore = 4,
            HasWeeklyContestScoreReward = false, WeeklyContestScoreBefore = -1, MetaCurrencyReward = 0,
        });
        Assert.True(view._contentWinStreakReward!.ActiveSelf);
        Assert.False(view._contentWeeklyContestReward!.ActiveSelf);
        Assert.False(view._contentMetaCurrencyReward!.ActiveSelf);
        Assert.Equal("4", view._textWinStreakReward!.Text);
        // After 0.5 s the old score still stands; by 70 frames in total the win has raised it from
        // 4 to 5.
        scope.Step(30);
        Assert.Equal("4", view._textWinStreakReward.Text);
        scope.Step(40);
        Assert.Equal("5", view._textWinStreakReward.Text);
        Assert.Equal("<b>LEVEL COMPLETE!</b>", view._isWinContent!._textTitle!.Text);
    }
}
