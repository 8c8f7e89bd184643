/*
 * Assembles the popup's object tree in code and returns its controller. Create lays a dim layer
 * over the whole screen and a safe area above it that holds both windows, then hands these to the
 * controller and starts it. BuildWindow makes either layout from the same parts, with Place
 * turning anchors and corner offsets into rectangles. Offsets are in canvas units, with negative
 * values reaching left or down from the anchor.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Privacy;

/// <summary>Builds the consent popup: a dimmed full-screen layer over everything, with a portrait and a landscape layout.</summary>
public static class PrivacyPolicyPopup
{
    public const string ObjectName = "PrivacyPolicyPopup";
    public const int SortOrder = 32000;

    private static readonly Vector4 Panel = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 Ink = new(0.13f, 0.12f, 0.18f, 1f);
    private static readonly Vector4 Body = new(0.3f, 0.3f, 0.36f, 1f);
    private static readonly Vector4 LinkColor = new(0.16f, 0.42f, 0.86f, 1f);
    private static readonly Vector4 Accept = new(0.2f, 0.7f, 0.35f, 1f);

    public static PrivacyPolicyController Create()
    {
        var root = new SceneObject(ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.OverrideSorting = true;

        // Attached to the root and not to the safe area, so the dimming also covers the screen's
        // inset edges.
        var dim = Place(root, "Dim", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        dim.SceneObject.AddComponent<Image>().Color = new Vector4(0.05f, 0.04f, 0.1f, 0.82f);

        var safe = Place(root, "SafeArea", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var portrait = BuildWindow(safe.SceneObject, "PortraitWindow", landscape: false);
        var landscape = BuildWindow(safe.SceneObject, "LandscapeWindow", landscape: true);

        var controller = root.AddComponent<PrivacyPolicyController>();
        controller._safeAreaRect = safe;
        controller._canvasScaler = canvas;
        controller._portraitWindow = portrait;
        controller._landscapeWindow = landscape;
        // Comes last because Setup reads the fields assigned above, fills both windows and shows
        // one.
        controller.Setup();
        return controller;
    }

    private static PrivacyWindowView BuildWindow(SceneObject parent, string name, bool landscape)
    {
        var area = Place(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var view = area.SceneObject.AddComponent<PrivacyWindowView>();
        var popup = new SceneObject("Popup", area.Transform).AddComponent<RectTransform>();
        // Centred in the safe area; 600 x 900 is a starting size that PrivacyWindowView.Resize
        // replaces when the window is chosen.
        popup.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 900));
        var background = popup.SceneObject.AddComponent<Image>();
        background.Color = Panel;
        background.CornerRadius = 32;
        view._popupRect = popup;

        var p = popup.SceneObject;
        // Left edge shared by the texts, links and accept button. In landscape, 290 puts them 42
        // units to the right of the icon, which ends at 248; in portrait the icon sits above them.
        float textLeft;
        if (landscape)
        {
            // Share of the safe area, capped by the maximum: the width stops growing at 1100,
            // reached when the area is about 1279 units wide (1100 / 0.86).
            view._widthRelativeToScreen = 0.86f;
            view._heightRelativeToScreen = 0.9f;
            view._maxWidth = 1100;
            view._maxHeight = 980;
            view._iconSource = Icon(Place(p, "Icon", new Vector2(0, 1), new Vector2(0, 1), new Vector2(48, -248), new Vector2(248, -48)));
            textLeft = 290;
            view._headerText = Text(Place(p, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(textLeft, -130), new Vector2(-48, -44)), 44, Ink, TextAnchor.MiddleLeft);
            // Stretches with the popup, from 150 under its top to 250 above its bottom. That
            // leaves 20 units below the header and 20 above the links, so moving either means
            // changing these offsets too.
            view._descriptionText = Text(Place(p, "Description", new Vector2(0, 0), new Vector2(1, 1), new Vector2(textLeft, 250), new Vector2(-48, -150)), 25, Body, TextAnchor.UpperLeft);
        }
        else
        {
            view._widthRelativeToScreen = 0.9f;
            view._heightRelativeToScreen = 0.88f;
            view._maxWidth = 640;
            view._maxHeight = 1300;
            view._iconSource = Icon(Place(p, "Icon", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(-90, -220), new Vector2(90, -40)));
            textLeft = 44;
            view._headerText = Text(Place(p, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(textLeft, -330), new Vector2(-44, -240)), 44, Ink, TextAnchor.MiddleCenter);
            // Here the header ends 330 under the top and the links 230 above the bottom, which
            // leaves gaps of 20 and 30 units.
            view._descriptionText = Text(Place(p, "Description", new Vector2(0, 0), new Vector2(1, 1), new Vector2(textLeft, 260), new Vector2(-44, -350)), 25, Body, TextAnchor.UpperLeft);
        }

        // A band from 160 to 230 above the popup's bottom, shared by two halves whose inner
        // offsets of 8 leave 16 units between the links.
        var links = Place(p, "Links", new Vector2(0, 0), new Vector2(1, 0), new Vector2(textLeft, 160), new Vector2(-44, 230));
        (view._privacyLinkButton, view._privacyLinkText) = LinkButton(Place(links.SceneObject, "PrivacyLink", new Vector2(0, 0), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(-8, 0)));
        (view._termsLinkButton, view._termsLinkText) = LinkButton(Place(links.SceneObject, "TermsLink", new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(8, 0), Vector2.Zero));

        var accept = Place(p, "AcceptButton", new Vector2(0, 0), new Vector2(1, 0), new Vector2(textLeft, 40), new Vector2(-44, 140));
        var acceptImage = accept.SceneObject.AddComponent<Image>();
        acceptImage.Color = Accept;
        // Half of the button's height of 100, which makes its ends round.
        acceptImage.CornerRadius = 50;
        view._acceptButton = accept.SceneObject.AddComponent<Button>();
        // Enter accepts; with no way to close it, Escape does nothing.
        area.SceneObject.AddComponent<DialogKeys>().SubmitButton = accept.SceneObject;
        view._acceptButtonText = Text(Place(accept.SceneObject, "Text", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), 42, Vector4.One, TextAnchor.MiddleCenter);
        return view;
    }

    /// <summary>
    /// The image and the label both fill the given rectangle, so the faint tint marks the button's
    /// whole extent and not just its words.
    /// </summary>
    private static (Button, Label) LinkButton(RectTransform rt)
    {
        var hit = rt.SceneObject.AddComponent<Image>();
        hit.Color = new Vector4(0.16f, 0.42f, 0.86f, 0.08f);
        hit.CornerRadius = 24;
        var button = rt.SceneObject.AddComponent<Button>();
        var label = Text(Place(rt.SceneObject, "Text", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), 28, LinkColor, TextAnchor.MiddleCenter);
        return (button, label);
    }

    private static PrivacyPolicyIcon Icon(RectTransform rt)
    {
        var icon = rt.SceneObject.AddComponent<PrivacyPolicyIcon>();
        // The component has no image or drawing before Build, and the controller's Setup calls
        // SetIcon on it.
        icon.Build();
        return icon;
    }

    private static Label Text(RectTransform rt, float size, Vector4 color, TextAnchor alignment)
    {
        var label = rt.SceneObject.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = true;
        return label;
    }

    /// <summary>A child rectangle between two anchors, with its corners offset from them.</summary>
    private static RectTransform Place(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        var pivot = new Vector2(0.5f);
        var size = offsetMax - offsetMin;
        // With the pivot in the middle, the position is the centre of the two offsets: (48, -248)
        // and (248, -48) give size 200 x 200 at (148, -148). On stretched anchors the size is
        // added to the parent's: offsets of 290 and -48 give -338, so the child is 338 units
        // narrower than its parent.
        rt.Set(anchorMin, anchorMax, pivot, offsetMin + size * pivot, size);
        return rt;
    }
}
