/*
 * Opens the win-streak screen with made-up data, one button per preview state. Enabling binds the
 * buttons to the previews by position, a click builds a context from the fixed numbers here, and
 * disabling unbinds the buttons again. No service is asked for the streak's state, so the previews
 * don't depend on what the save holds.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// Developer buttons that open the win-streak screen in forced states (not joined, joined, timer over,
/// rising to a reward, falling back), touching neither the saved streak nor its flow.
/// </summary>
public sealed class UIDebugMainScreenWinStreak : Behaviour
{
    public enum Preview { ActiveUnJoined, ActiveJoined, ActiveTimerCompleted, RiseUpReward, FallDown }

    public readonly record struct Scores(int ScoreFrom, int ScoreTo);

    internal int _heldOccasionsCount = 3;
    internal int _staticScore = 4;
    internal Scores _scoreRiseUp = new(3, 7);
    internal Scores _scoreFallDown = new(7, 3);
    internal Scores _scoreCompleted = new(8, 10);
    internal int _staticBestScore = 12;
    internal Button[] _buttons = [];
    /// <summary>
    /// Keeps each delegate with its button, because OnDisable can only remove the very delegate
    /// that was added.
    /// </summary>
    private readonly List<(Button Button, Action Open)> _bound = [];

    /// <summary>One button per <see cref="Preview"/>, in its order.</summary>
    public void SetUp(Button[] buttons) => _buttons = buttons;

    protected override void OnCreate()
    {
        // Outside a development build the whole object goes, not just this component.
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        var previews = Enum.GetValues<Preview>();
        // Stops at the shorter of the two, so with 3 buttons only the first three previews are
        // bound, and spare buttons get nothing.
        for (var i = 0; i < Math.Min(previews.Length, _buttons.Length); i++)
        {
            var preview = previews[i];
            Action open = () => Open(preview);
            _buttons[i].OnClick += open;
            _bound.Add((_buttons[i], open));
        }
    }

    protected override void OnDisable()
    {
        foreach (var (button, open) in _bound) button.OnClick -= open;
        _bound.Clear();
    }

    public void Open(Preview preview)
    {
        Log.Info($"Developer: the win-streak screen, {preview}.");
        UI.Instance?.OpenScreen(UIPanelIds.WinStreakScreen, ContextFor(preview));
    }

    public UIWinStreakScreen.UIContext ContextFor(Preview preview)
    {
        // The first number is the score last seen, the second the current one: RiseUpReward goes
        // from 3 to 7, FallDown from 7 to 3, and the two states with a static score stay at 4. The
        // last arm also takes values outside the enum.
        var (from, to, joined, completed) = preview switch
        {
            Preview.ActiveUnJoined => (_staticScore, _staticScore, false, false),
            Preview.ActiveJoined => (_staticScore, _staticScore, true, false),
            Preview.ActiveTimerCompleted => (_scoreCompleted.ScoreFrom, _scoreCompleted.ScoreTo, true, true),
            Preview.RiseUpReward => (_scoreRiseUp.ScoreFrom, _scoreRiseUp.ScoreTo, true, false),
            _ => (_scoreFallDown.ScoreFrom, _scoreFallDown.ScoreTo, true, false),
        };
        return new UIWinStreakScreen.UIContext
        {
            LastSeenScore = from,
            CurrentScore = to,
            IsUserJoined = joined,
            IsActiveTimerCompleted = completed,
            BestScore = _staticBestScore,
            HeldOccasionsCount = _heldOccasionsCount,
            IsHandleWinStreakEventsAndCalls = false,
        };
    }
}
