/*
 * Stacks controls on a page by keeping a cursor, _y, that starts just below the top edge and moves
 * down past each control added. The order of calls is therefore the order on screen, and space
 * once taken is not given back. Two layouts on one page know nothing of each other, so the second
 * needs a larger top to start below the first.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace Game.Tools.Debug;

/// <summary>Lays a console page out from the top down: lines of text, rows of buttons, input fields.</summary>
public sealed class DebugPageLayout(SceneObject page, float top = 0f)
{
    public const float Width = 960f;
    public const float RowHeight = 72f;
    private const float Gap = 14f;
    /// <summary>
    /// Negative because positions are measured from the page's top edge, with up positive.
    /// </summary>
    private float _y = -20f - top;

    public SceneObject Page { get; } = page;

    public Label Line(string text = "")
    {
        var label = Text(Rect(Page, "Line", new(0.5f, 1f), new(0, _y - 28), new(Width, 56)), text, 32f, UIStyle.LightText);
        label.Alignment = TextAnchor.MiddleLeft;
        // Half a gap keeps lines close together: the first line is centred at -48 and the cursor
        // moves from -20 to -83.
        _y -= 56 + Gap / 2;
        return label;
    }

    /// <summary>A tall block of small text, for a log or a listing.</summary>
    public Label Block(float height)
    {
        var label = Text(Rect(Page, "Block", new(0.5f, 1f), new(0, _y - height / 2), new(Width, height)), "", 24f, UIStyle.LightText);
        label.Alignment = TextAnchor.UpperLeft;
        _y -= height + Gap;
        return label;
    }

    public Button Button(string caption, Vector4? textColour = null) => Row([caption], textColour)[0];

    /// <summary>One row of equally wide buttons.</summary>
    public Button[] Buttons(params string[] captions) => Row(captions, null);

    private Button[] Row(string[] captions, Vector4? textColour)
    {
        // The gaps come off before dividing: two captions give (960 - 14) / 2 = 473 each, centred
        // at x = -243.5 and 243.5, and a single caption fills all 960.
        var width = (Width - Gap * (captions.Length - 1)) / captions.Length;
        var buttons = new Button[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            var x = -Width / 2 + width / 2 + i * (width + Gap);
            buttons[i] = UIButtons.Pill(Page, captions[i], captions[i], new(x, _y - RowHeight / 2), new(width, RowHeight), UIStyle.Accent, 28f, textColour, anchor: new(0.5f, 1f), bold: false);
        }
        _y -= RowHeight + Gap;
        return buttons;
    }

    /// <summary>A text field with a grey hint in it.</summary>
    public InputField Field(string hint, int characterLimit = 12)
    {
        // The radius of half the height gives the field round ends.
        var image = Rounded(Rect(Page, hint + "Field", new(0.5f, 1f), new(0, _y - RowHeight / 2), new(Width, RowHeight)), UIStyle.Field, RowHeight / 2);
        var field = image.SceneObject.AddComponent<InputField>();
        field.CharacterLimit = characterLimit;
        field.TextComponent = Text(Rect(image.SceneObject, "Text", new(0.5f), Vector2.Zero, new(Width - 40, RowHeight - 8)), "", 32f, UIStyle.DarkText);
        field.Placeholder = Text(Rect(image.SceneObject, "Placeholder", new(0.5f), Vector2.Zero, new(Width - 40, RowHeight - 8)), hint, 32f, UIStyle.MutedText);
        _y -= RowHeight + Gap;
        return field;
    }
}
