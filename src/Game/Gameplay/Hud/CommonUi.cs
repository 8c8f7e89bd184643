/*
 * Writes timer, record and target values straight into whichever widgets have been assigned, for
 * the menu and game screens that derive from it. Each widget is optional and a missing one is
 * skipped, so a screen can wire only what it shows. No value is kept here: the widgets hold the
 * state, and callers must push again after a change.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Level;
using Game.Gameplay.Timer;

namespace Game.Gameplay.Hud;

/// <summary>What both HUD screens share: the timer, the progress bar with its best-result crown, and the target counter.</summary>
public abstract class CommonUi : Behaviour, ITargetCounterView
{
    /// <summary>The crown's x offset, in the bar's local units, at a result of 1.</summary>
    public const float MAX_CROWN_X = 418f;

    public SceneObject? timerObj;
    public Label? timerText;
    public Image? progressRecord;
    public Image? progressCurrent;
    public Transform? progressCrown;
    public SceneObject? progressResultObj;
    public Image? progressResultIcon;
    public Label? progressResultCounter;

    public void SetTimerTime(int timeInSeconds)
    {
        if (timerText is not null) timerText.Text = CountdownText.Format(timeInSeconds);
    }

    public void SetRecordFill(float value)
    {
        // Math.Clamp returns NaN for NaN, so that case is turned into 0 before it can reach the
        // fill and the crown position.
        var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (progressRecord is not null) progressRecord.FillAmount = v;
        // The same clamped value drives both, which keeps the crown at the fill's end: 0.5 gives x
        // = 209.
        if (progressCrown is not null) progressCrown.LocalPosition = new Vector3(v * MAX_CROWN_X, 0f, 0f);
    }

    public void ShowTarget(bool value) => progressResultObj?.SetActive(value);

    public void SetTargetIcon(string? icon)
    {
        if (progressResultIcon is not null) progressResultIcon.Sprite = icon;
    }

    public void SetTargetCount(int targetCount)
    {
        if (progressResultCounter is not null) progressResultCounter.Text = targetCount.ToString(CultureInfo.InvariantCulture);
    }

    public void EnableTimer(bool isEnabled) => timerObj?.SetActive(isEnabled);

    void ITargetCounterView.SetTargetCounterVisible(bool visible) => ShowTarget(visible);
}
