using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text field. A click focuses it; typed characters go in while it is focused, up to
/// <see cref="CharacterLimit"/>; enter or a press elsewhere ends the edit. Its label shows the
/// text escaped, so what the player types is never read as markup.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";

    public Label? TextComponent { get; set; }
    public Label? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public CharacterValidation Validation { get; set; }

    public bool IsFocused { get; private set; }

    public event Action<string>? OnValueChanged;

    /// <summary>Raised when the field takes the focus.</summary>
    public event Action? OnSelect;

    /// <summary>Raised when the field loses the focus, before <see cref="OnEndEdit"/>.</summary>
    public event Action? OnDeselect;

    /// <summary>Raised with the text when the edit ends.</summary>
    public event Action<string>? OnEndEdit;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) Select();
    }

    public void Select()
    {
        if (IsFocused || !IsInteractable) return;
        var events = UISystem.Current.Events;
        if (events.FocusedField is { } other && other != this) other.Deselect();
        IsFocused = true;
        events.FocusedField = this;
        OnSelect?.Invoke();
    }

    public void Deselect()
    {
        if (!IsFocused) return;
        IsFocused = false;
        var events = UISystem.Current.Events;
        if (events.FocusedField == this) events.FocusedField = null;
        OnDeselect?.Invoke();
        OnEndEdit?.Invoke(_text);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Deselect();

    /// <summary>Applies this frame's typing; true when Enter ended the edit, so it presses nothing else.</summary>
    internal bool ReadKeyboard(InputState input)
    {
        if (!IsFocused) return false;
        if (!IsInteractable) { Deselect(); return false; }
        var t = _text;
        // Every press counts, also two quick taps within one frame and the repeats of a held key.
        for (int n = input.GetKeyPressCount(Key.Backspace); n > 0 && t.Length > 0; n--) t = t[..^1];
        foreach (var ch in input.TypedText)
        {
            if (char.IsControl(ch)) continue;
            if (CharacterLimit > 0 && t.Length >= CharacterLimit) break;
            if (Accepts(t, ch)) t += ch;
        }
        SetText(t, notify: true);
        if (!input.GetKeyDown(Key.Enter)) return false;
        Deselect();
        return true;
    }

    private bool Accepts(string current, char ch) => Validation switch
    {
        CharacterValidation.Integer => char.IsAsciiDigit(ch) || (ch == '-' && current.Length == 0),
        CharacterValidation.Alphanumeric => char.IsAsciiLetterOrDigit(ch),
        _ => true,
    };

    private void SetText(string? value, bool notify)
    {
        var v = value ?? "";
        if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
        if (v == _text) { Refresh(); return; }
        _text = v;
        Refresh();
        if (notify) OnValueChanged?.Invoke(v);
    }

    private void Refresh()
    {
        if (TextComponent is { IsAlive: true } label) label.Text = Label.Escape(_text);
        if (Placeholder is { IsAlive: true } ph) ph.SceneObject.SetActive(_text.Length == 0);
    }
}
