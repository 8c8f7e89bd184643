/*
 * Pointer and level events only set the idle clock and the counting flag; the fixed update
 * advances the clock and opens the panel once it passes the threshold. Touching down stops the
 * count and hides the panel, and lifting restarts it from zero. Blocking comes from the static
 * members or through the game manager's hint slot, and both end in the same method.
 */
using Engine.Core;
using Game.Gameplay.Events;
using Game.Gameplay.Level;

namespace Game.Gameplay.Tutorial;

/// <summary>
/// Shows the hint panel after the joystick has been left alone for <see cref="timeToIdle"/> seconds
/// of a level in play (sooner on level 1) and hides it at the next touch. A pause blocks it.
/// </summary>
public sealed class TutorialFingerController : Behaviour, IIdleHint
{
    /// <summary>
    /// Stops the clock growing while idle; a timeToIdle well above this would never be reached.
    /// </summary>
    private const float CountCap = 100f;

    public static TutorialFingerController? Instance { get; private set; }

    public float timeToIdle = 4f;
    public float decreasedTimeToIdle = 1.5f;
    public SceneObject? idlePanel;

    private bool _counting;
    private bool _panelEnabled;
    private float _currentTime;
    private static bool _idlePanelBlocked;

    public static bool BlockIdle
    {
        get => _idlePanelBlocked;
        set => BlockIdlePanel(value);
    }

    public bool IsCounting => _counting;
    public bool PanelEnabled => _panelEnabled;
    public float CurrentTime => _currentTime;

    /// <summary>
    /// Without an Instance the call does nothing, so BlockIdle keeps its old value.
    /// </summary>
    public static void BlockIdlePanel(bool value) => Instance?.BlockPanel(value);

    void IIdleHint.BlockIdlePanel(bool block) => BlockPanel(block);

    protected override void OnCreate()
    {
        Instance = this;
        // Static, so a block set in an earlier scene would otherwise carry over.
        _idlePanelBlocked = false;
        Attach();
    }

    protected override void OnEnable()
    {
        GameEvent.PointerUp += OnPointerUp;
        GameEvent.LevelStarted += OnLevelStarted;
    }

    protected override void OnDisable()
    {
        GameEvent.PointerUp -= OnPointerUp;
        GameEvent.LevelStarted -= OnLevelStarted;
    }

    protected override void OnStart()
    {
        // Tries again, in case no game manager existed yet at creation.
        Attach();
        ShowPanel(false);
    }

    protected override void OnFixedUpdate()
    {
        if (_counting && !_idlePanelBlocked && GameManager.GameInProgress) CounterTick();
    }

    private void CounterTick()
    {
        if (_currentTime < CountCap) _currentTime += Time.FixedDeltaTime;
        // The flag limits this to one activation per idle spell.
        if (_currentTime > timeToIdle && !_panelEnabled)
        {
            ShowPanel(true);
            _panelEnabled = true;
        }
    }

    public void OnLevelStarted(int levelNumber)
    {
        // With the defaults level 1 starts at 4 - 1.5 = 2.5, so the hint comes after about 1.5 s.
        _currentTime = levelNumber == 1 ? timeToIdle - decreasedTimeToIdle : 0f;
        ShowPanel(false);
        _counting = true;
        _panelEnabled = false;
    }

    public void OnPointerUp(bool isUp)
    {
        if (isUp)
        {
            _currentTime = 0f;
            _counting = true;
            return;
        }
        _counting = false;
        ShowPanel(false);
        _panelEnabled = false;
    }

    public void BlockPanel(bool value)
    {
        _idlePanelBlocked = value;
        if (!value) return;
        // Counting is left as it was, so after unblocking an idle player waits the full time
        // again.
        _currentTime = 0f;
        ShowPanel(false);
        _panelEnabled = false;
    }

    // The game manager blocks the hint on pause through this seam; one set in the scene wins.
    private void Attach()
    {
        if (GameManager.Instance is { idleHint: null } gm) gm.idleHint = this;
    }

    private void ShowPanel(bool show)
    {
        if (idlePanel is { IsAlive: true }) idlePanel.SetActive(show);
    }
}
