/*
 * Switches between tab pages, either at once or through a routine that fades one page out and the
 * next in while the highlight slides. Clicks come from the tabs with their index and go through
 * SelectTab, which chooses the path; both paths leave the chosen tab's button as the one that
 * cannot be pressed. They share _currentActiveTab, which tells the routine what to fade out.
 * Disabling stops the routine and kills the page and highlight tweens.
 */
using System.Collections;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using VazezeZezureduv.Audio;

namespace VazezeZezureduv.Leaderboard;

/// <summary>The three tabs of the leaderboard with a highlight that moves to the chosen one, its page fading in.</summary>
public sealed class UIWidgetTabSelector : Behaviour
{
    public const float HIGHLIGHT_MOVE_DURATION = 0.3f;
    public const float SEPARATOR_FADE_DURATION = 0.4f;
    public const float TAB_FADE_OUT_DURATION = 0.15f;
    public const float TAB_FADE_WAIT_DURATION = 0.1f;
    public const float TAB_FADE_IN_DURATION = 0.4f;
    private const string SwitchTag = "TabSwitch";

    internal UIWidgetTab[] _tabs = [];
    internal CanvasGroup? _separatorLeft;
    internal CanvasGroup? _separatorRight;
    internal RectTransform? _highlight;
    /// <summary>
    /// -1 until the first selection; SelectTab then takes the instant path, because AnimatedSwitch
    /// uses this value as an array index.
    /// </summary>
    private int _currentActiveTab = -1;

    public void SetUp(UIWidgetTab[] tabs, CanvasGroup separatorLeft, CanvasGroup separatorRight, RectTransform highlight)
    {
        _tabs = tabs;
        _separatorLeft = separatorLeft;
        _separatorRight = separatorRight;
        _highlight = highlight;
    }

    public int CurrentActiveTab => _currentActiveTab;
    public IReadOnlyList<UIWidgetTab> Tabs => _tabs;

    protected override void OnEnable()
    {
        for (var i = 0; i < _tabs.Length; i++) _tabs[i].Enable(i, OnClickedTab);
    }

    protected override void OnDisable()
    {
        // The routine goes first, so that it cannot start another tween after the kills below.
        StopRoutines(SwitchTag);
        foreach (var tab in _tabs)
        {
            tab.Disable();
            if (tab.ContentCanvasGroup is { } page) Tweens.Kill(page);
        }
        if (_highlight is not null) Tweens.Kill(_highlight);
    }

    private void OnClickedTab(int index)
    {
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.Click, 1f);
        SelectTab(index, true);
    }

    public void SelectTab(int tabIndex, bool withAnimation)
    {
        if (tabIndex < 0 || tabIndex >= _tabs.Length) return;
        // Stopping a running switch before either path leaves a single writer for the pages and
        // _currentActiveTab.
        StopRoutines(SwitchTag);
        if (withAnimation && _currentActiveTab >= 0 && IsActiveAndEnabled)
        {
            StartRoutine(AnimatedSwitch(tabIndex), SwitchTag);
            return;
        }
        for (var i = 0; i < _tabs.Length; i++)
        {
            if (_tabs[i].Button is { } button) button.Interactable = i != tabIndex;
            if (_tabs[i].ContentCanvasGroup is { } page)
            {
                page.SceneObject.SetActive(i == tabIndex);
                page.Interactable = true;
                page.Alpha = 1f;
            }
        }
        // The left separator shows only for tab 2 and the right only for tab 0, so tab 1 hides
        // both; a different number of tabs needs new conditions here and in AnimatedSwitch.
        if (_separatorLeft is not null) _separatorLeft.Alpha = tabIndex == 2 ? 1f : 0f;
        if (_separatorRight is not null) _separatorRight.Alpha = tabIndex == 0 ? 1f : 0f;
        if (_highlight is not null && _tabs[tabIndex].RectTransform is { } target) _highlight.AnchoredPosition = target.AnchoredPosition;
        _currentActiveTab = tabIndex;
    }

    private IEnumerator AnimatedSwitch(int target)
    {
        // Input is off for the whole switch, so a click cannot restart it halfway.
        foreach (var tab in _tabs)
        {
            if (tab.Button is { } button) button.Interactable = false;
            if (tab.ContentCanvasGroup is { } page) page.Interactable = false;
        }
        // SetTarget ties the tween to the highlight, which is what lets OnDisable kill it by that
        // object.
        if (_highlight is not null && _tabs[target].RectTransform is { } to)
            Tweens.To(() => _highlight.AnchoredPosition, v => _highlight.AnchoredPosition = v, to.AnchoredPosition, HIGHLIGHT_MOVE_DURATION).SetTarget(_highlight);
        _separatorLeft?.TweenAlpha(target == 2 ? 1f : 0f, SEPARATOR_FADE_DURATION);
        _separatorRight?.TweenAlpha(target == 0 ? 1f : 0f, SEPARATOR_FADE_DURATION);
        // Taken before _currentActiveTab changes, as the old page is still needed after the wait.
        var current = _tabs[_currentActiveTab].ContentCanvasGroup;
        current?.TweenAlpha(0f, TAB_FADE_OUT_DURATION).SetEase(Ease.Linear);
        yield return Wait.Seconds(TAB_FADE_OUT_DURATION);
        current?.SceneObject.SetActive(false);
        // The index moves only once the old page is hidden, so a SelectTab that interrupts the
        // fade-out still starts from the old tab.
        _currentActiveTab = target;
        var next = _tabs[target].ContentCanvasGroup;
        if (next is not null)
        {
            // Made transparent before it is activated, or the page would flash at its former
            // opacity.
            next.Alpha = 0f;
            next.Interactable = false;
            next.SceneObject.SetActive(true);
        }
        yield return Wait.Seconds(TAB_FADE_WAIT_DURATION);
        next?.TweenAlpha(1f, TAB_FADE_IN_DURATION).SetEase(Ease.Linear);
        // The switch lasts 0.15 + 0.1 + 0.4 = 0.65 s, so the 0.3 s highlight move and 0.4 s
        // separator fades begun at its start are due to end before input returns.
        yield return Wait.Seconds(TAB_FADE_IN_DURATION);
        if (next is not null) next.Interactable = true;
        for (var i = 0; i < _tabs.Length; i++)
            if (_tabs[i].Button is { } button) button.Interactable = i != target;
    }
}
