/*
 * Polls the store on each update instead of waiting for events: OnUpdate pumps it, then reads
 * DialogProduct and shows, retitles or hides the canvas to match. The canvas is built for the
 * first product that needs it and afterwards only switched on and off. The buttons call straight
 * into the store and leave the canvas alone, so it closes on the update that finds DialogProduct
 * null.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Platform.Overlays.OverlayParts;

namespace Platform.Store;

/// <summary>
/// Runs the test store on the frame loop: pumps its callbacks and, while a purchase waits for the
/// player, draws the store's confirmation dialog above everything (Buy, Cancel and, for testers,
/// Fail and Defer), taking the input away from the game beneath.
/// </summary>
public sealed class TestStoreDialog : Behaviour
{
    private Canvas? _canvas;
    private Label? _title;
    /// <summary>
    /// Id the title was last written for; null while no product waits, so the next opening writes
    /// the title again even for the same id.
    /// </summary>
    private string? _shownFor;

    public LocalTestStore? Store { get; set; }

    public bool IsShowing => _canvas is { SceneObject.ActiveSelf: true };

    protected override void OnUpdate()
    {
        if (Store is not { } store) return;
        // Pumped before DialogProduct is read, so a change made by the pump shows in this same
        // update.
        store.Pump();
        var product = store.DialogProduct;
        if (product is null)
        {
            _canvas?.SceneObject.SetActive(false);
            _shownFor = null;
            return;
        }
        // Runs once, so the buttons stay bound to the store passed here.
        _canvas ??= Build(store);
        if (_shownFor != product.Id)
        {
            // Build has set _title by now; id and price are escaped because the text carries
            // markup.
            _title!.Text = $"<b>Confirm purchase</b>\n<size=52>{Label.Escape(product.Id)}</size>\n<size=64>{Label.Escape(product.LocalizedPriceString)}</size>";
            _shownFor = product.Id;
        }
        _canvas.SceneObject.SetActive(true);
    }

    private Canvas Build(LocalTestStore store)
    {
        var root = new SceneObject("TestStoreDialog", Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 31000;
        canvas.OverrideSorting = true;
        var shade = Element(root, "Shade", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        shade.SceneObject.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0.6f);
        var card = Element(root, "Card", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900, 900));
        var cardImage = card.SceneObject.AddComponent<Image>();
        cardImage.Color = new Vector4(0.97f, 0.97f, 0.99f, 1f);
        cardImage.CornerRadius = 48;
        _title = Text(Element(card.SceneObject, "Title", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 220), new Vector2(840, 360)), "", 72);
        _title.Color = new Vector4(0.12f, 0.12f, 0.18f, 1f);
        // Button centres lie 400 apart across and 220 down; at 360 by 150 each, that leaves gaps
        // of 40 and 70.
        Button(card.SceneObject, "Buy", new Vector2(-200, -80), new Vector4(0.2f, 0.65f, 0.3f, 1f), store.Buy);
        var cancel = Button(card.SceneObject, "Cancel", new Vector2(200, -80), new Vector4(0.55f, 0.55f, 0.6f, 1f), store.Cancel);
        // Escape dismisses the dialog, which is a cancel, as backing out of a store's sheet is.
        root.AddComponent<DialogKeys>().CancelButton = cancel;
        Button(card.SceneObject, "Fail", new Vector2(-200, -300), new Vector4(0.8f, 0.3f, 0.25f, 1f), store.Fail);
        Button(card.SceneObject, "Defer", new Vector2(200, -300), new Vector4(0.85f, 0.6f, 0.2f, 1f), store.Defer);
        return canvas;
    }

    private static SceneObject Button(SceneObject parent, string text, Vector2 position, Vector4 color, Action click)
    {
        var rt = Element(parent, text + "Button", new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(360, 150));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 36;
        rt.SceneObject.AddComponent<Button>().OnClick += click;
        Text(rt, "<b>" + text + "</b>", 60);
        return rt.SceneObject;
    }
}
