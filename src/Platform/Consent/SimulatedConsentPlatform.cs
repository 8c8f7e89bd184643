/*
 * Plays a consent platform from inside the frame loop: each request is queued with a due time and
 * answered from a later Advance, so no answer runs inside the call that asked. Update works out
 * the status from the scenario and the stored TC string, LoadForm succeeds only once that status
 * is Required or Obtained, and ShowPrivacyOptionsForm needs a loaded form, so callers go through
 * them in that order. While the form is up its close callback is held in a field, which doubles as
 * the "showing" state. Accepting, rejecting or closing ends in Choose, which stores the choice,
 * hides the overlay and queues that callback.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.UI;
using Newtonsoft.Json;
using Platform.Diagnostics;
using static Platform.Overlays.OverlayParts;

namespace Platform.Consent;

/// <summary>
/// The consent platform on the desktop. The region comes from the scenario: in the EEA a choice is
/// required until one is stored, then it is obtained; elsewhere none is required. The form is an
/// overlay over the game with "Accept all", "Reject all" and "Manage" (a switch per purpose, then
/// "Close"). A choice writes the IABTCF_* keys to the preference store, as the platform does on a
/// phone. Callbacks are delivered from the frame loop, on unscaled time.
/// </summary>
public sealed class SimulatedConsentPlatform : Behaviour, IConsentPlatform
{
    public const string Role = "consent";
    /// <summary>
    /// The presence of this key is what Update takes as "a choice has been made"; its content
    /// matters only for counting versions.
    /// </summary>
    public const string TcStringKey = "IABTCF_TCString";
    public const string AdditionalConsentKey = "IABTCF_AddtlConsent";
    public const string GdprAppliesKey = "IABTCF_gdprApplies";
    public const string PurposeConsentsKey = "IABTCF_PurposeConsents";
    public const int StatusFailedCode = 1;
    public const int FormLoadFailedCode = 2;
    public const int FormNotLoadedCode = 3;

    /// <summary>The purposes the form asks about, in the order of their bits in the stored strings.</summary>
    public static readonly IReadOnlyList<string> Purposes = ["Store and access information on your device", "Personalised adverts", "Measure advert performance"];

    /// <summary>
    /// Kept in the order of asking, not of due time; Due is on the scale of _now.
    /// </summary>
    private readonly List<(double Due, Action Callback)> _pending = [];
    /// <summary>
    /// Working copy of the switches, indexed like Purposes. Its length, the two switch arrays and
    /// the three parameters of Choose must all match the number of purposes.
    /// </summary>
    private readonly bool[] _choices = new bool[3];
    private ConsentScenario _scenario = new();
    private StandInLog _standInLog = new(Role);
    private readonly MemoryPreferenceStore _ownStore = new();
    private Func<IPreferenceStore>? _store;
    /// <summary>
    /// Held in memory only: a new instance says Unknown until Update has answered, even when the
    /// store already holds a choice.
    /// </summary>
    private ConsentStatus _status = ConsentStatus.Unknown;
    /// <summary>
    /// Survives a choice, so the form can be shown again without another load; a failed load or
    /// Reset clears it.
    /// </summary>
    private ConsentForm? _loaded;
    private int _nextFormId = 1;
    /// <summary>
    /// Seconds summed from the steps given to Advance, starting at 0; due times and the log's "at"
    /// both use it.
    /// </summary>
    private double _now;
    /// <summary>
    /// Set exactly while the form is on screen, so it is both the callback to answer and the
    /// showing flag.
    /// </summary>
    private Action<ConsentError?>? _closed;
    private Canvas? _overlay;
    private SceneObject? _mainButtons;
    private SceneObject? _managePanel;
    private readonly Label?[] _switchLabels = new Label?[3];
    private readonly Image?[] _switchImages = new Image?[3];
    private static readonly Vector4 SwitchOn = new(0.78f, 0.9f, 0.8f, 1f);
    private static readonly Vector4 SwitchOff = new(0.88f, 0.9f, 0.94f, 1f);

    public ConsentScenario Scenario
    {
        get => _scenario;
        // Queued answers read the scenario when they run, so one set during a delay decides the
        // outcome, though the delay itself was fixed at the call.
        set => _scenario = value ?? new ConsentScenario();
    }

    /// <summary>Where the choices are written; the run's preference store.</summary>
    public Func<IPreferenceStore> Store
    {
        // Returns a function that callers invoke afresh for each operation, so the host may switch
        // stores between operations.
        get => _store ?? (() => _ownStore);
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Commits the store after a write; the store's own save unless the host commits another way.</summary>
    public Action? CommitStore { get; set; }

    /// <summary>Every call and answer, one JSON object a line ("consent.log" in the stand-ins' folder).</summary>
    public StandInLog StandInLog
    {
        get => _standInLog;
        set => _standInLog = value ?? new StandInLog(Role);
    }

    public string PluginVersion => "1.0.0-desktop";

    public ConsentStatus ConsentStatus => _status;

    public bool RaiseEventsOnMainThread { get; set; }

    public bool IsFormShowing => _closed is not null;

    /// <summary>Whether the switches of the form show (after "Manage").</summary>
    public bool IsManaging => _managePanel is { ActiveSelf: true } && IsFormShowing;

    /// <summary>
    /// Unknown counts as unavailable, so Update must answer first. Obtained counts as available so
    /// that a player can reopen the form and change a choice.
    /// </summary>
    public bool IsConsentFormAvailable() => _status is ConsentStatus.Required or ConsentStatus.Obtained;

    public void Update(bool tagForUnderAgeOfConsent, Action<ConsentError?> done)
    {
        Write("update", new { region = _scenario.Region, underAge = tagForUnderAgeOfConsent });
        Later(_scenario.StatusDelaySeconds, () =>
        {
            if (_scenario.StatusFails)
            {
                Write("update failed", null);
                // A failure leaves the previous status and the store untouched.
                done(new ConsentError(StatusFailedCode, "Consent information could not be requested"));
                return;
            }
            var store = Store();
            // The region wins over the store: outside the EEA the answer is NotRequired even if a
            // TC string is stored. Inside it, a missing key gives Required and a present one
            // Obtained.
            _status = !_scenario.IsEea ? ConsentStatus.NotRequired
                : store.HasKey(TcStringKey) ? ConsentStatus.Obtained : ConsentStatus.Required;
            store.SetInt(GdprAppliesKey, _scenario.IsEea ? 1 : 0);
            Commit(store);
            Write("status", new { status = _status.ToString() });
            done(null);
        });
    }

    public void LoadForm(Action<ConsentForm?, ConsentError?> done)
    {
        Write("load form", null);
        Later(_scenario.FormLoadDelaySeconds, () =>
        {
            // Availability is checked at delivery, not at the call. An Update asked for just
            // before with the same delay is therefore answered first, and this check sees its
            // status.
            if (_scenario.FormLoadFails || !IsConsentFormAvailable())
            {
                // An earlier form is dropped too, so showing is refused until a load succeeds.
                _loaded = null;
                Write("form failed to load", null);
                done(null, new ConsentError(FormLoadFailedCode, _scenario.FormLoadFails ? "Form failed to load" : "No form is needed here"));
                return;
            }
            _loaded = new ConsentForm(_nextFormId++);
            Write("form loaded", new { form = _loaded.Id });
            done(_loaded, null);
        });
    }

    public void ShowPrivacyOptionsForm(Action<ConsentError?> done)
    {
        // Refuses a second form while one is open, since _closed can hold only one caller's
        // callback.
        if (_closed is not null || _loaded is null || !IsConsentFormAvailable())
        {
            Write("show refused", null);
            Later(0, () => done(new ConsentError(FormNotLoadedCode, _closed is not null ? "A form is on screen" : "No form is loaded")));
            return;
        }
        _closed = done;
        var purposes = Store().GetString(PurposeConsentsKey);
        // The switches start from the stored choice: "101" gives on, off, on. A string that is too
        // short leaves the remaining switches off.
        for (var i = 0; i < _choices.Length; i++) _choices[i] = i < purposes.Length && purposes[i] == '1';
        OpenOverlay();
        Write("form shown", null);
    }

    /// <summary>"Accept all" on the form.</summary>
    public void AcceptAll() => Choose(true, true, true);

    /// <summary>"Reject all" on the form.</summary>
    public void RejectAll() => Choose(false, false, false);

    /// <summary>"Manage" on the form: the switches show.</summary>
    public void Manage()
    {
        // Only swaps the button groups; the switch positions were already read when the form was
        // shown.
        if (!IsFormShowing) return;
        _mainButtons?.SetActive(false);
        _managePanel?.SetActive(true);
        RefreshSwitches();
    }

    /// <summary>Flips the switch of one purpose while the form manages them.</summary>
    public void Switch(int purpose)
    {
        // Changes the working copy only; nothing reaches the store until Close.
        if (!IsManaging || purpose < 0 || purpose >= _choices.Length) return;
        _choices[purpose] = !_choices[purpose];
        RefreshSwitches();
    }

    /// <summary>"Close" after "Manage": stores the switches as they are.</summary>
    public void Close()
    {
        if (!IsManaging) return;
        Choose(_choices[0], _choices[1], _choices[2]);
    }

    /// <summary>
    /// After this the status is Unknown and no form is loaded, so a caller must start again with
    /// Update. Form ids go on counting.
    /// </summary>
    public void Reset()
    {
        var store = Store();
        foreach (var key in new[] { TcStringKey, AdditionalConsentKey, GdprAppliesKey, PurposeConsentsKey }) store.DeleteKey(key);
        Commit(store);
        _status = ConsentStatus.Unknown;
        _loaded = null;
        Write("reset", null);
    }

    protected override void OnUpdate() => Advance(Time.UnscaledDeltaTime);

    /// <summary>
    /// Moves the clock and runs what has come due. A request made at 1.0 with a delay of 0.5 is
    /// answered by the first step that brings _now to 1.5 or more.
    /// </summary>
    internal void Advance(double dt)
    {
        _now += dt;
        // Due callbacks in the order they were asked for; one may ask for more.
        var due = _pending.Where(p => p.Due <= _now).ToList();
        // The due entries are copied and removed before any runs, because a callback may add to
        // the list. What it adds waits for the next step, even with a delay of 0.
        _pending.RemoveAll(p => p.Due <= _now);
        foreach (var (_, callback) in due)
        {
            // Caught one by one, so a failing callback does not keep the others from running; they
            // have already left the list.
            try { callback(); }
            catch (Exception e) { Log.Exception(e, this); }
        }
    }

    private void Choose(bool storage, bool adverts, bool measurement)
    {
        // Taking the callback and clearing the field first makes a second choice on the same form
        // do nothing, so the caller hears one answer.
        if (_closed is not { } done) return;
        _closed = null;
        _choices[0] = storage;
        _choices[1] = adverts;
        _choices[2] = measurement;
        var bits = string.Concat(_choices.Select(c => c ? '1' : '0'));
        var store = Store();
        // Counts up from the last of exactly three dot-separated parts: "YZ1.101.4" leads to
        // version 5. A missing string, another shape or a non-number starts at 1.
        var version = store.GetString(TcStringKey) is { Length: > 0 } old && old.Split('.') is [_, _, var n] && int.TryParse(n, out var v) ? v + 1 : 1;
        // Not a real TC string: versioned, and readable enough to tell the choices from the log.
        store.SetString(TcStringKey, $"YZ1.{bits}.{version}");
        // Depends on the adverts switch alone; the other two do not affect it.
        store.SetString(AdditionalConsentKey, adverts ? "1~1.2.3" : "1~");
        store.SetString(PurposeConsentsKey, bits);
        store.SetInt(GdprAppliesKey, _scenario.IsEea ? 1 : 0);
        Commit(store);
        // A changed choice finds the status already Obtained and leaves it so.
        if (_status == ConsentStatus.Required) _status = ConsentStatus.Obtained;
        _overlay?.SceneObject.SetActive(false);
        Write("choice", new { purposes = bits, status = _status.ToString() });
        // Queued last, so by the time the caller hears, the choice is committed and the overlay
        // hidden.
        Later(0, () => done(null));
    }

    /// <summary>
    /// A host's commit replaces the store's own save; the two never both run here.
    /// </summary>
    private void Commit(IPreferenceStore store)
    {
        if (CommitStore is { } commit) commit();
        else store.Save();
    }

    /// <summary>
    /// A negative delay counts as 0, and even 0 waits for the next Advance, as nothing else runs
    /// the queue.
    /// </summary>
    private void Later(double seconds, Action callback) => _pending.Add((_now + Math.Max(0, seconds), callback));

    private void Write(string what, object? details)
    {
        _standInLog.Write(JsonConvert.SerializeObject(new { at = Math.Round(_now, 3), what, details }));
        Log.Info("Consent: " + what);
    }

    // ---- drawing --------------------------------------------------------------

    private void OpenOverlay()
    {
        // Built on the first show and reused. The groups are reset each time because hiding the
        // overlay leaves them as the last showing ended, perhaps with the switches open.
        _overlay ??= BuildOverlay();
        _overlay.SceneObject.SetActive(true);
        _mainButtons!.SetActive(true);
        _managePanel!.SetActive(false);
    }

    private void RefreshSwitches()
    {
        for (var i = 0; i < _switchLabels.Length; i++)
        {
            // The purpose is escaped because the label's text carries markup; the slots are null
            // until the overlay is built.
            if (_switchLabels[i] is { } label) label.Text = (_choices[i] ? "<b>ON</b>  " : "<b>OFF</b>  ") + Label.Escape(Purposes[i]);
            if (_switchImages[i] is { } image) image.Color = _choices[i] ? SwitchOn : SwitchOff;
        }
    }

    /// <summary>
    /// Also fills the button groups and switch arrays, which OpenOverlay relies on being set
    /// afterwards.
    /// </summary>
    private Canvas BuildOverlay()
    {
        var root = new SceneObject("ConsentForm", Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 31000;
        canvas.OverrideSorting = true;
        var dim = Element(root, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        dim.SceneObject.AddComponent<Image>().Color = new Vector4(0f, 0f, 0f, 0.75f);
        var panel = Element(root, "Panel", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(960, 1320));
        var panelImage = panel.SceneObject.AddComponent<Image>();
        panelImage.Color = new Vector4(0.97f, 0.97f, 0.99f, 1f);
        panelImage.CornerRadius = 40;
        Dark(Text(Element(panel.SceneObject, "Title", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(880, 120)), "<b>Your privacy choices</b>", 60));
        var body = Dark(Text(Element(panel.SceneObject, "Body", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -360), new Vector2(860, 360)),
            "We and our partners store and read information on your device and use it for personalised adverts and to measure them. You can change your choices at any time in the game's settings.", 38));
        body.Alignment = TextAnchor.UpperLeft;

        _mainButtons = new SceneObject("Choices", panel.Transform);
        _mainButtons.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        FormButton(_mainButtons, "AcceptAllButton", new Vector2(0, -40), "Accept all", new Vector4(0.16f, 0.45f, 0.85f, 1f), AcceptAll);
        FormButton(_mainButtons, "RejectAllButton", new Vector2(0, -220), "Reject all", new Vector4(0.16f, 0.45f, 0.85f, 1f), RejectAll);
        FormButton(_mainButtons, "ManageButton", new Vector2(0, -400), "Manage", new Vector4(0.55f, 0.57f, 0.62f, 1f), Manage);

        _managePanel = new SceneObject("Manage", panel.Transform);
        _managePanel.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < Purposes.Count; i++)
        {
            // Each handler needs its own copy: all closures would share the loop variable, which
            // ends at 3, and Switch ignores 3 as out of range.
            var purpose = i;
            // Rows sit at -20, -170 and -320; at 130 high, that leaves gaps of 20. The empty
            // caption is filled by RefreshSwitches when Manage opens the panel.
            var row = FormButton(_managePanel, "Switch" + i, new Vector2(0, -20 - 150 * i), "", SwitchOff, () => Switch(purpose), width: 860);
            _switchLabels[i] = Dark(row);
            // The image belongs to the button's object, so it is looked up from the label.
            _switchImages[i] = row.SceneObject.GetComponentInParent<Image>();
            row.FontSize = 36;
        }
        FormButton(_managePanel, "CloseButton", new Vector2(0, -480), "Close", new Vector4(0.16f, 0.45f, 0.85f, 1f), Close);
        return canvas;
    }

    private static Label Dark(Label label)
    {
        label.Color = new Vector4(0.1f, 0.11f, 0.15f, 1f);
        return label;
    }

    /// <summary>
    /// Returns the label rather than the button, so that callers can restyle or rewrite the text.
    /// </summary>
    private static Label FormButton(SceneObject parent, string name, Vector2 position, string caption, Vector4 colour, Action onClick, float width = 760)
    {
        var rt = Element(parent, name, new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(width, 130));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = 30;
        rt.SceneObject.AddComponent<Button>().OnClick += onClick;
        return Text(rt, "<b>" + caption + "</b>", 48);
    }
}
