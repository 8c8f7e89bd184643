/*
 * Lays out the piggy-bank popup in code as nested rects, without a prefab or image asset. Build
 * makes the frame and card first, then two pages of equal size on that card, one with the piggy,
 * bar and price and one with the explanation, and hands every part the view later changes to
 * UIPiggyBankPopup. BuildPiggy draws the animal from rounded rectangles and calls Eye twice; the
 * main-screen button uses it too, for its small piggy. Nothing here knows the coin count: the
 * texts that depend on it start empty, and the view fills them when its data arrives.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.PiggyBank;

/// <summary>Builds "PiggyBankPopup": a piggy drawn from shapes, its fill bar, the price button and the info page.</summary>
public static class PiggyBankPopupBuilder
{
    public const int SortOrder = 40;

    public static UIPopup Build(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.PiggyBankPopup, UIPanelLook.DimmedPopup(SortOrder));
        var obj = popup.SceneObject;
        // The view sits on the popup's own object and not on the content, so hiding the content
        // below does not switch off the component that has to receive the data.
        var view = obj.AddComponent<UIPiggyBankPopup>();

        var card = UIPanelFrame.Card(content, new(0, 20), new(920, 1260));
        UIPanelFrame.Header(card, "PIGGY BANK", new(920, 160), new(700, 140), UIStyle.LightText, UIStyle.PiggyDeep);

        // Parented to the card and not to the page, so hiding the page leaves it visible; the view
        // therefore hides and shows it separately.
        var close = UIButtons.Round(card, UI.CloseButtonName, new(1f, 1f), new(-70, -80), 100, UIStyle.Danger);
        Text(Rect(close.SceneObject, "X", new(0.5f), Vector2.Zero, new(100, 100)), "<b>X</b>", UIStyle.ButtonTextSize, UIStyle.LightText);

        // The page with the piggy.
        var page = Rect(card, "Page", new(0.5f), Vector2.Zero, new(920, 1260));
        var info = UIButtons.Round(page, "InfoButton", new(0f, 1f), new(70, -80), 100, UIStyle.HeaderBar);
        Text(Rect(info.SceneObject, "i", new(0.5f), Vector2.Zero, new(100, 100)), "<b>i</b>", UIStyle.ButtonTextSize, UIStyle.LightText);

        BuildPiggy(page, new(0, 110), view);

        // Drawn over the piggy's coin.
        var full = Rect(page, "FullNotification", new(0.5f, 1f), new(0, -215), new(420, 90));
        Rounded(full, UIStyle.Gold, 45f);
        Text(Rect(full, "Text", new(0.5f), Vector2.Zero, new(400, 80)), "<b>IT'S FULL!</b>", UIStyle.BodySize, UIStyle.PiggyInk);

        var bar = Rect(page, "Progress", new(0.5f), new(0, -210), new(720, 76));
        Rounded(bar, UIStyle.BarTrack, 38f);
        var fill = Rect(bar, "Fill", new(0.5f), Vector2.Zero, Vector2.Zero);
        // Anchored from corner to corner with no offset, so the fill takes its size from the bar;
        // the zero size passed to Rect above is only a start.
        fill.GetComponent<RectTransform>()!.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        Rounded(fill, UIStyle.PiggyDeep, 38f);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        // The bar only displays the count, so the player must not be able to drag it.
        slider.Interactable = false;
        var progress = Text(Rect(bar, "Text", new(0.5f), Vector2.Zero, new(700, 70)), "", UIStyle.BodySize, UIStyle.DarkText);

        Text(Rect(page, "Hint", new(0.5f), new(0, -320), new(820, 90)), "Win levels to fill it up, then break it!", UIStyle.SmallSize, UIStyle.DarkText);

        var purchase = UIButtons.Plain(page, "PurchaseButton", new(0.5f, 0f), new(0, 150), new(560, 160), UIStyle.Accent);
        var buy = purchase.SceneObject;
        var price = Text(Rect(buy, "Price", new(0.5f), Vector2.Zero, new(540, 150)), "", UIStyle.ButtonTextSize, UIStyle.LightText);

        // The info page, shown first the very first time.
        var infoPage = Rect(card, "Info", new(0.5f), Vector2.Zero, new(920, 1260));
        // Scale 0.7 shrinks the 560 by 480 piggy to 392 by 336, which leaves room for the text.
        // With no view passed, this copy never takes the place of the animated one in the view's
        // fields.
        BuildPiggy(infoPage, new(0, 260), null).Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        Text(Rect(infoPage, "Text", new(0.5f), new(0, -120), new(800, 380)),
            "Every level you win drops coins into the piggy. When it is full, break it and keep them all!", UIStyle.BodySize, UIStyle.DarkText);
        var closeInfo = UIButtons.Pill(infoPage, "CloseInfoButton", "GOT IT", new(0, 150), UIStyle.ButtonSize, UIStyle.Accent, anchor: new(0.5f, 0f));
        // On the info page Enter takes it in; there is no close button there, so Escape does nothing.
        infoPage.AddComponent<DialogKeys>().SubmitButton = closeInfo.SceneObject;
        // Several arguments share a type (four buttons, three scene objects, two labels), so a
        // swapped pair would still compile; keep the order in step with SetUp. The image is the
        // one the view tints when the price is locked.
        view.SetUp(close, page, info, full, slider, progress, purchase, buy.GetComponent<Image>()!, price, infoPage, closeInfo);
        // Both pages fill the same area of the card, so only one may be active; the view picks it
        // on each SetData.
        infoPage.SetActive(false);

        // Stays hidden until the popup is opened, so the empty price and count are not seen before
        // the view has filled them.
        content.SetActive(false);
        return popup;
    }

    /// <summary>A front-facing piggy: legs and ears behind a round body, a coin over its slot, snout, eyes and blushing cheeks.</summary>
    public static SceneObject BuildPiggy(SceneObject parent, Vector2 position, UIPiggyBankPopup? view)
    {
        // Parts are placed from the centre of this rect, and later ones lie over earlier ones:
        // legs and ears must come before the body, or they would cover its edge.
        var piggy = Rect(parent, "Piggy", new(0.5f), position, new(560, 480));
        foreach (var x in new[] { -150f, -60f, 60f, 150f })
            Rounded(Rect(piggy, "Leg", new(0.5f), new(x, -170), new(80, 110)), UIStyle.PiggyDeep, 30f);
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = Rect(piggy, side < 0 ? "LeftEar" : "RightEar", new(0.5f), new(side * 150, 150), new(120, 120));
            Rounded(ear, UIStyle.PiggyDeep, 28f);
            // Half a radian, about 29 degrees, with the sign of the side, so that the two ears
            // mirror each other.
            ear.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.5f);
        }
        var body = Rect(piggy, "Body", new(0.5f), new(0, 0), new(480, 380));
        // The radius is half the height of 380, which turns the short sides into full half
        // circles.
        Rounded(body, UIStyle.Piggy, 190f);
        Rounded(Rect(body, "Slot", new(0.5f, 1f), new(0, -30), new(130, 24)), UIStyle.PiggyInk, 12f);
        var coin = Rect(piggy, "Coin", new(0.5f), new(0, 215), new(80, 80));
        Rounded(coin, UIStyle.Gold, 45f);
        Rounded(Rect(coin, "Shine", new(0.5f), Vector2.Zero, new(48, 48)), UIStyle.GoldLight, 24f);
        foreach (var side in new[] { -1f, 1f })
            Rounded(Rect(body, "Cheek", new(0.5f), new(side * 150, -30), new(80, 50)), UIStyle.PiggyLight, 25f);
        var snout = Rect(body, "Snout", new(0.5f), new(0, -20), new(170, 110));
        Rounded(snout, UIStyle.PiggyLight, 55f);
        Rounded(Rect(snout, "LeftNostril", new(0.5f), new(-36, 0), new(30, 44)), UIStyle.PiggyDeep, 15f);
        Rounded(Rect(snout, "RightNostril", new(0.5f), new(36, 0), new(30, 44)), UIStyle.PiggyDeep, 15f);
        var left = Eye(body, "LeftEye", new(-90, 70), out var leftOpen, out var leftHappy);
        var right = Eye(body, "RightEye", new(90, 70), out var rightOpen, out var rightHappy);
        var count = Text(Rect(body, "Count", new(0.5f), new(0, -125), new(300, 80)), "", UIStyle.BodySize, UIStyle.PiggyInk);
        // Only a piggy with a view can change later. The info page and the main-screen button pass
        // null and keep open eyes and an empty belly, whatever the count is.
        if (view is not null)
        {
            view.SetUpPiggy(piggy.Transform, left, right, leftOpen, leftHappy, rightOpen, rightHappy, count);
        }
        else count.Text = "";
        // Each eye holds both looks in the same spot, so one must be off. For a piggy without a
        // view this is final; otherwise the view's Fill switches them by whether the bank is full.
        leftHappy.SetActive(false);
        rightHappy.SetActive(false);
        return piggy;
    }

    // Open eyes while it fills; happy ^ ^ eyes once it is full.
    private static SceneObject Eye(SceneObject body, string name, Vector2 position, out SceneObject open, out SceneObject happy)
    {
        var eye = Rect(body, name, new(0.5f), position, new(70, 70));
        open = Rect(eye, "Open", new(0.5f), Vector2.Zero, new(70, 70));
        Rounded(open, UIStyle.LightText, 35f);
        Rounded(Rect(open, "Pupil", new(0.5f), new(4, -4), new(36, 36)), UIStyle.PiggyInk, 18f);
        happy = Rect(eye, "Happy", new(0.5f), Vector2.Zero, new(70, 70));
        foreach (var side in new[] { -1f, 1f })
        {
            // Two bars make one "^": the left one, at x = -16, turns by +0.6 radians and rises
            // towards the middle, and the right one, at x = 16, turns by -0.6 and falls away from
            // it.
            var stroke = Rect(happy, "Stroke", new(0.5f), new(side * 16, 0), new(44, 14));
            Rounded(stroke, UIStyle.PiggyInk, 7f);
            stroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.6f);
        }
        return eye;
    }

}
