/*
 * Checks which button Escape and Enter press when panels with DialogKeys lie on top of each other,
 * and when an input field is being edited. NewPanel builds a panel whose buttons write
 * "panel.caption" to a log handed in by the test. Panels given the same log show in one list which
 * of them answered and in what order. Keys are queued on _w.Input and take effect in _w.Step.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DialogKeysTests : IDisposable
{
    private readonly UIWorld _w = new();

    public void Dispose() => _w.Dispose();

    private sealed record Panel(SceneObject Root, DialogKeys Keys, Button Close, Button Ok, List<string> Log);

    /// <summary>A full-screen dimmed panel on its own canvas, with a close and an OK button.</summary>
    private Panel NewPanel(string name, int sortOrder, List<string> log)
    {
        var canvas = _w.NewCanvas(name, sortOrder);
        var root = UIWorld.Element(name + "Root", canvas, Vector2.Zero, new Vector2(1080, 1920)).SceneObject;
        root.AddComponent<Image>();
        Button MakeButton(string caption, Vector2 at)
        {
            // Buttons are children of the panel's root, so hiding the root hides them together
            // with the DialogKeys on it.
            var obj = UIWorld.Element(caption, root.GetComponent<RectTransform>()!, at, new Vector2(200, 100)).SceneObject;
            obj.AddComponent<Image>();
            var b = obj.AddComponent<Button>();
            b.OnClick += () => log.Add($"{name}.{caption}");
            return b;
        }
        var close = MakeButton("Close", new Vector2(400, 800));
        var ok = MakeButton("Ok", new Vector2(0, -600));
        var keys = root.AddComponent<DialogKeys>();
        keys.CancelButton = close.SceneObject;
        keys.SubmitButton = ok.SceneObject;
        return new Panel(root, keys, close, ok, log);
    }

    [Fact]
    public void EscapeAndEnterPressTheButtonsOfTheTopmostPanelOnly()
    {
        var log = new List<string>();
        var below = NewPanel("Below", 0, log);
        // Sort order 5 against 0 makes this the topmost panel, whatever the order of creation.
        var top = NewPanel("Top", 5, log);

        _w.Input.Escape(); _w.Step();
        _w.Input.Submit(); _w.Step();
        Assert.Equal(["Top.Close", "Top.Ok"], log);

        // A hidden close button presses nothing, and the key does not fall through to the panel beneath.
        top.Close.SceneObject.SetActive(false);
        // The second frame would show a press that arrives late; the log is checked only after
        // both cases.
        _w.Input.Escape(); _w.Step(2);
        // Nor does a panel with no cancel button at all.
        top.Keys.CancelButton = null;
        _w.Input.Escape(); _w.Step(2);
        Assert.Equal(2, log.Count);

        // With its root hidden, the upper panel no longer holds the keys back, and Escape reaches
        // the one below as the third entry.
        top.Root.SetActive(false);
        _w.Input.Escape(); _w.Step();
        Assert.Equal("Below.Close", log[^1]);
        // A button that is not interactable ignores its key too, so the count stays at 3.
        below.Ok.Interactable = false;
        _w.Input.Submit(); _w.Step();
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void EnterThatEndsAnEditPressesNoButton()
    {
        var log = new List<string>();
        var panel = NewPanel("Form", 0, log);
        var fieldObj = UIWorld.Element("Field", panel.Root.GetComponent<RectTransform>()!, Vector2.Zero, new Vector2(600, 100)).SceneObject;
        fieldObj.AddComponent<Image>();
        var field = fieldObj.AddComponent<InputField>();
        field.Select();
        // The field has the focus, so this Enter only ends the edit. The extra frame makes sure
        // that the key is not passed on to Ok once the focus is gone.
        _w.Input.Submit(); _w.Step(2);
        Assert.False(field.IsFocused);
        Assert.Empty(log);
        // With no field focused, the same key now presses Ok.
        _w.Input.Submit(); _w.Step(2);
        Assert.Equal(["Form.Ok"], log);
    }
}
