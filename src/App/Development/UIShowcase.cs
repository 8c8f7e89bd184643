/*
 * Builds a canvas entirely in code, with no content beyond one sprite, to show the toolkit's
 * widgets side by side. Build lays out the title, list, popup and buttons through the Child and
 * Stretch helpers, which hold the anchoring rules. The list pulls its rows from Rows, which fills
 * copies of a single template on request. The buttons only switch the popup's active state; Fader
 * reacts to that and runs the fade, so opening needs no animation code of its own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace App.Development;

/// <summary>
/// A screen that exercises the toolkit, for the development build: buttons, rich text, a list
/// of 1,000 recycled rows and a popup that fades in.
/// </summary>
public static class UIShowcase
{
    /// <summary>
    /// Returns the canvas with the popup already open and fading in. The click handlers capture the
    /// popup, so no field or further call is needed to keep the screen working.
    /// </summary>
    public static Canvas Build()
    {
        var canvas = new SceneObject("UI Showcase").AddComponent<Canvas>();
        var bg = Stretch(Child("Background", canvas));
        bg.SceneObject.AddComponent<Image>().Color = new Vector4(0.12f, 0.14f, 0.2f, 1);

        var title = Child("Title", canvas, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1000, 120));
        var label = title.SceneObject.AddComponent<Label>();
        // Escape makes the angle brackets of the last word show as text, where the tags before it
        // are read as markup.
        label.Text = "<b>Yomzi</b> UI  <color=#f2e111>rich</color> <size=60>text</size> " + Label.Escape("<safe>");
        label.FontSize = 64;
        label.Alignment = TextAnchor.MiddleCenter;

        // A textured image, as sprites reach the interface.
        var star = VantorixSDK.Module.Utilities.Utils.CreationUtils.DrawSprite("sprites/star.png", title.Transform, new Vector2(-440f, 0f), new Vector2(110f, 110f), "Star");
        // Anchors and pivot are set to the title's centre, with the position and size given to
        // DrawSprite repeated. The star then spans -495 to -385, just inside the title's left edge
        // at -500.
        star.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(-440f, 0f), new Vector2(110f, 110f));

        var list = Child("List", canvas, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 1300));
        list.SceneObject.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0.35f);
        list.SceneObject.AddComponent<RectMask>();
        var view = list.SceneObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        view.Content = Child("Content", list);
        var scroller = list.SceneObject.AddComponent<ListScroller>();
        scroller.Spacing = 10;
        scroller.PaddingTop = scroller.PaddingBottom = 20;
        // The 1,000 rows, their gaps and the padding come to 127,180 units (143 rows of 160, 857
        // of 110, 999 gaps of 10, twice 20) in a window of 1,300, which is why rows are recycled.
        scroller.DataSource = new Rows(RowTemplate(), 1000);

        var popup = Child("Popup", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 420));
        var group = popup.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var panel = popup.SceneObject.AddComponent<Image>();
        panel.Color = new Vector4(0.95f, 0.95f, 1f, 1f);
        panel.CornerRadius = 40;
        var text = Child("Text", popup, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(640, 140)).SceneObject.AddComponent<Label>();
        text.Text = "A popup fading in. Tap <b>Close</b>.";
        text.Color = new Vector4(0.1f, 0.1f, 0.15f, 1);
        text.Alignment = TextAnchor.MiddleCenter;
        var ring = Child("Timer", popup, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(120, 120)).SceneObject.AddComponent<Image>();
        ring.Color = new Vector4(0.2f, 0.7f, 0.3f, 1);
        ring.Filled = true;
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.7f;
        // Group is assigned only after the component has been added, so an OnEnable raised by the
        // adding itself finds null and does nothing. Switching the popup off here and on again at
        // the end of Build gives the first fade a group to work on.
        popup.SceneObject.AddComponent<Fader>().Group = group;
        popup.SceneObject.SetActive(false);

        var open = MakeButton(canvas, "Open popup", new Vector2(-250, 120));
        open.OnClick += () => popup.SceneObject.SetActive(true);
        var close = MakeButton(canvas, "Close", new Vector2(250, 120));
        close.OnClick += () => popup.SceneObject.SetActive(false);
        popup.SceneObject.SetActive(true);
        return canvas;
    }

    /// <summary>
    /// The caption also names the scene object. Positions count from the middle of the bottom edge:
    /// at -250 and 250 with a width of 420, the two buttons leave a gap of 80 between them.
    /// </summary>
    private static Button MakeButton(Canvas canvas, string caption, Vector2 position)
    {
        var rt = Child(caption, canvas, new Vector2(0.5f, 0), position, new Vector2(420, 140));
        var img = rt.SceneObject.AddComponent<Image>();
        img.Color = new Vector4(0.25f, 0.55f, 0.95f, 1);
        img.CornerRadius = 30;
        var label = Stretch(Child("Caption", rt)).SceneObject.AddComponent<Label>();
        label.Text = caption;
        label.FontSize = 48;
        label.Alignment = TextAnchor.MiddleCenter;
        return rt.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// Builds the one row that GetCellView hands to the scroller as its pattern. It gets no size
    /// here, as heights come from GetCellViewSize. The text stretches over the row but is 60
    /// narrower, which leaves 30 free on each side.
    /// </summary>
    private static ListCellView RowTemplate()
    {
        var row = SceneObject.CreateTemplate("Row");
        row.AddComponent<RectTransform>();
        var img = row.AddComponent<Image>();
        img.Color = new Vector4(1, 1, 1, 0.1f);
        img.CornerRadius = 16;
        var cell = row.AddComponent<ListCellView>();
        var text = new SceneObject("Text", row.Transform).AddComponent<RectTransform>();
        text.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-60, 0));
        var label = text.SceneObject.AddComponent<Label>();
        label.FontSize = 44;
        label.Alignment = TextAnchor.MiddleLeft;
        return cell;
    }

    private sealed class Rows(ListCellView template, int count) : IListScrollerDataSource
    {
        public int GetNumberOfCells(ListScroller s) => count;
        /// <summary>
        /// Indices start at zero, so rows 1, 8, 15 and so on are the tall ones. GetCellView uses
        /// the same test for its milestone text, and the two must change together.
        /// </summary>
        public float GetCellViewSize(ListScroller s, int i) => i % 7 == 0 ? 160 : 110;
        public ListCellView GetCellView(ListScroller s, int i, int cellIndex)
        {
            // The cell may have shown another row before, so its text is set on every call, for
            // plain rows as well as milestones.
            var cell = s.GetCellView(template);
            var label = cell.GetComponentInChildren<Label>();
            if (label is not null)
                label.Text = i % 7 == 0 ? $"<b>Row {i + 1}</b>  <color=#8fd3ff>milestone</color>" : $"Row {i + 1}";
            return cell;
        }
    }

    /// <summary>Fades its group in over a quarter second each time it is shown.</summary>
    private sealed class Fader : Behaviour
    {
        public CanvasGroup? Group;

        protected override void OnEnable()
        {
            if (Group is null) return;
            // A popup closed and reopened within the quarter second may still have its earlier
            // fade running; that one is stopped first so two tweens don't drive the same alpha.
            Tweens.Kill(Group);
            Group.Alpha = 0;
            Group.TweenAlpha(1, 0.25f).SetEase(Ease.OutSine);
        }
    }

    /// <summary>
    /// Both anchors get the same point, which makes size the real width and height, and the pivot
    /// is the centre, so position places the middle of the child. Without an anchor the child sits
    /// at its parent's centre with zero size, ready for Stretch.
    /// </summary>
    private static RectTransform Child(string name, Component parent, Vector2? anchor = null, Vector2 position = default, Vector2 size = default)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        var a = anchor ?? new Vector2(0.5f);
        rt.Set(a, a, new Vector2(0.5f), position, size);
        return rt;
    }

    /// <summary>
    /// With the anchors at opposite corners, size is added to the parent's, so zero fills it
    /// exactly. This overwrites what Child set and returns the same transform for chaining.
    /// </summary>
    private static RectTransform Stretch(RectTransform rt)
    {
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        return rt;
    }
}
