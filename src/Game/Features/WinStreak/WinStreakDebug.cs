/*
 * Shows a developer the win streak's activation state and scores, and lets them set the current
 * score or reset the best one. Enabling the panel resolves the service, hands its activation to
 * the nested panel, subscribes to the score events and fills both labels once. Button clicks write
 * through the progression, whose events then bring the new values back to the labels. SetUp has to
 * supply the widgets before the panel is enabled, because button handlers are attached only at
 * that point.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.WinStreak;

/// <summary>Developer panel of the win streak: its phase, the score set from a whole number typed in, and the best score reset.</summary>
public sealed class WinStreakDebug : Behaviour
{
    internal ActivationDebug? _activation;
    internal Label? _textCurrentScore;
    internal InputField? _inputFieldScore;
    internal Button? _buttonSetCurrentScore;
    internal Label? _textBestScore;
    internal Button? _buttonResetBestScore;
    private WinStreakService? _cachedService;

    public void SetUp(ActivationDebug activation, Label textCurrentScore, InputField inputFieldScore, Button buttonSetCurrentScore, Label textBestScore, Button buttonResetBestScore)
    {
        _activation = activation;
        _textCurrentScore = textCurrentScore;
        _inputFieldScore = inputFieldScore;
        _buttonSetCurrentScore = buttonSetCurrentScore;
        _textBestScore = textBestScore;
        _buttonResetBestScore = buttonResetBestScore;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        // The build check is repeated here so that enabling does not depend on OnCreate having
        // already removed the panel.
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<WinStreakService>()) return;
        var service = _cachedService = ServiceLocator.Resolve<WinStreakService>();
        _activation?.Enable(service.Activation);
        service.Progression.EventCurrentScoreUpdated += ShowCurrentScore;
        service.Progression.EventBestScoreUpdated += ShowBestScore;
        // The events report only later changes, so the labels need the present values once by
        // hand.
        ShowCurrentScore(service.Progression.CurrentScore);
        ShowBestScore(service.Progression.BestScore);
        if (_buttonSetCurrentScore is not null) _buttonSetCurrentScore.OnClick += OnClickedSetCurrentScore;
        if (_buttonResetBestScore is not null) _buttonResetBestScore.OnClick += OnClickedResetBestScore;
    }

    protected override void OnDisable()
    {
        _activation?.Disable();
        if (_buttonSetCurrentScore is not null) _buttonSetCurrentScore.OnClick -= OnClickedSetCurrentScore;
        if (_buttonResetBestScore is not null) _buttonResetBestScore.OnClick -= OnClickedResetBestScore;
        // Unsubscribes from the instance kept at enable time, and only while a win-streak service
        // is still registered.
        if (_cachedService is { } service && ServiceLocator.IsRegistered<WinStreakService>())
        {
            service.Progression.EventCurrentScoreUpdated -= ShowCurrentScore;
            service.Progression.EventBestScoreUpdated -= ShowBestScore;
        }
        _cachedService = null;
    }

    public void OnClickedSetCurrentScore()
    {
        var text = _inputFieldScore?.Text.Trim() ?? "";
        // Empty text, fractions such as "1.5" and numbers beyond the int range are dropped,
        // leaving the score as it was.
        if (text.Length == 0 || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score)) return;
        // The progression clamps to the track: with a top milestone of 30, typing 50 stores 30 and
        // -5 stores 0.
        _cachedService?.Progression.SetCurrentScore(score);
    }

    public void OnClickedResetBestScore()
    {
        if (_cachedService is not { } service) return;
        service.Progression.DebugResetBestScore();
        // Refreshes the label directly, so it is right even if no change event arrives.
        ShowBestScore(service.Progression.BestScore);
    }

    private void ShowCurrentScore(int score)
    {
        if (_textCurrentScore is not null) _textCurrentScore.Text = string.Format(CultureInfo.InvariantCulture, "value: {0}", score);
    }

    private void ShowBestScore(int score)
    {
        if (_textBestScore is not null) _textBestScore.Text = string.Format(CultureInfo.InvariantCulture, "value: {0}", score);
    }
}
