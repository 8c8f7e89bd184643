/*
 * Gives developers four buttons that act on the running LeaderboardService. SetUp stores the
 * labels and buttons, OnEnable connects the presses, and OnDisable disconnects them. Each press
 * looks the service up again, changes its state or its save data directly, and then redraws both
 * labels through UpdateView. With no service registered, a press does nothing.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// Developer panel of the leaderboard: end the weekly contest now, show the bots' debug behaviour, and
/// change the player's weekly score by one. The changes are saved with the model's next write.
/// </summary>
public sealed class LeaderboardDebug : Behaviour
{
    internal Label? _textDebugVisible;
    internal Label? _textScore;
    internal Button? _buttonEndWeekly;
    internal Button? _buttonToggleDebug;
    internal Button? _buttonPlus;
    internal Button? _buttonMinus;

    /// <summary>
    /// Call this before the panel is enabled: OnEnable skips a button that is still null, and that
    /// button stays dead until the next enable.
    /// </summary>
    public void SetUp(Label textDebugVisible, Label textScore, Button buttonEndWeekly, Button buttonToggleDebug, Button buttonPlus, Button buttonMinus)
    {
        _textDebugVisible = textDebugVisible;
        _textScore = textScore;
        _buttonEndWeekly = buttonEndWeekly;
        _buttonToggleDebug = buttonToggleDebug;
        _buttonPlus = buttonPlus;
        _buttonMinus = buttonMinus;
    }

    /// <summary>
    /// Looked up on each access, so the panel can exist before the service is registered.
    /// </summary>
    private static LeaderboardService? Service => ServiceLocator.IsRegistered<LeaderboardService>() ? ServiceLocator.Resolve<LeaderboardService>() : null;

    protected override void OnCreate()
    {
        // Outside development builds the panel removes its own object as soon as it is created.
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_buttonEndWeekly is not null) _buttonEndWeekly.OnClick += EndWeekly;
        if (_buttonToggleDebug is not null) _buttonToggleDebug.OnClick += ToggleDebug;
        if (_buttonPlus is not null) _buttonPlus.OnClick += Plus;
        if (_buttonMinus is not null) _buttonMinus.OnClick += Minus;
        UpdateView();
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; a handler left attached would run twice per press after the next
        // enable, moving the score by two.
        if (_buttonEndWeekly is not null) _buttonEndWeekly.OnClick -= EndWeekly;
        if (_buttonToggleDebug is not null) _buttonToggleDebug.OnClick -= ToggleDebug;
        if (_buttonPlus is not null) _buttonPlus.OnClick -= Plus;
        if (_buttonMinus is not null) _buttonMinus.OnClick -= Minus;
    }

    public void EndWeekly()
    {
        if (Service is not { } service) return;
        service.SaveModel.Data.WeeklyContestEndTime.Value = DateTime.UtcNow;
        Log.Info("Developer: the weekly contest ends now.");
        UpdateView();
    }

    public void ToggleDebug()
    {
        if (Service is not { } service) return;
        service.IsDebugBehaviorVisible = !service.IsDebugBehaviorVisible;
        UpdateView();
    }

    public void Plus() => ChangeScore(1);
    public void Minus() => ChangeScore(-1);

    private void ChangeScore(int step)
    {
        if (Service is not { } service) return;
        var score = service.SaveModel.Data.WeeklyContestPlayerScore;
        // The score stops at zero: 0 with a step of -1 stays 0.
        score.Value = Math.Max(0, score.Value + step);
        UpdateView();
    }

    /// <summary>
    /// Runs on enable and after a press, so a score changed elsewhere shows only then.
    /// </summary>
    private void UpdateView()
    {
        if (Service is not { } service) return;
        if (_textDebugVisible is not null) _textDebugVisible.Text = "Debug behaviour: " + (service.IsDebugBehaviorVisible ? "On" : "Off");
        if (_textScore is not null) _textScore.Text = string.Format(CultureInfo.InvariantCulture, "Weekly Contest player score: {0}", service.SaveModel.Data.WeeklyContestPlayerScore.Value);
    }
}
