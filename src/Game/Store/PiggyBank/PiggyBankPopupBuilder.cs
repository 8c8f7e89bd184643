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

    public static readonly Vector4 Pink = new(0.98f, 0.63f, 0.72f, 1f);
    public static readonly Vector4 DeepPink = new(0.9f, 0.45f, 0.58f, 1f);
    private static readonly Vector4 LightPink = new(1f, 0.78f, 0.84f, 1f);
    private static readonly Vector4 Ink = new(0.22f, 0.14f, 0.2f, 1f);
    private static readonly Vector4 Gold = new(1f, 0.78f, 0.2f, 1f);
    private static readonly Vector4 GoldShine = new(1f, 0.88f, 0.45f, 1f);
    public static readonly Vector4 Locked = new(0.62f, 0.64f, 0.7f, 1f);

    public static UIPopup Build(Transform parent)
    {
        var obj = new SceneObject(UIPanelIds.PiggyBankPopup, parent);
        Stretch(obj.AddComponent<RectTransform>());
        var popup = obj.AddComponent<UIPopup>();
        popup._popupName = UIPanelIds.PiggyBankPopup;
        var content = new SceneObject("Content", obj.Transform);
        Stretch(content.AddComponent<RectTransform>());
        var layer = content.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = SortOrder;
        content.AddComponent<Image>().Color = UIStyle.Dim;
        popup._content = content;
        popup.cg = content.AddComponent<CanvasGroup>();
        popup._backFadeOutTime = 0.2f;
        var view = obj.AddComponent<UIPiggyBankPopup>();

        var card = Rect(content, "Card", new(0.5f), new(0, 20), new(920, 1260));
        Rounded(card, UIStyle.Card, UIStyle.CornerRadius);
        var header = Rect(card, "Header", new(0.5f, 1f), new(0, -80), new(920, 160));
        Rounded(header, DeepPink, UIStyle.CornerRadius);
        Text(Rect(header, "Title", new(0.5f), Vector2.Zero, new(700, 140)), "<b>PIGGY BANK</b>", UIStyle.TitleSize, UIStyle.LightText);

        var close = Rect(card, "CloseButton", new(1f, 1f), new(-70, -80), new(100, 100));
        Rounded(close, new Vector4(0.9f, 0.3f, 0.25f, 1f), 50f);
        Text(Rect(close, "X", new(0.5f), Vector2.Zero, new(100, 100)), "<b>X</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        view._buttonClose = close.AddComponent<Button>();

        // The page with the piggy.
        var page = Rect(card, "Page", new(0.5f), Vector2.Zero, new(920, 1260));
        view._goContent = page;
        var info = Rect(page, "InfoButton", new(0f, 1f), new(70, -80), new(100, 100));
        Rounded(info, UIStyle.HeaderBar, 50f);
        Text(Rect(info, "i", new(0.5f), Vector2.Zero, new(100, 100)), "<b>i</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        view._buttonInfo = info.AddComponent<Button>();

        BuildPiggy(page, new(0, 110), view);

        // Drawn over the piggy's coin.
        var full = Rect(page, "FullNotification", new(0.5f, 1f), new(0, -215), new(420, 90));
        Rounded(full, Gold, 45f);
        Text(Rect(full, "Text", new(0.5f), Vector2.Zero, new(400, 80)), "<b>IT'S FULL!</b>", UIStyle.BodySize, Ink);
        view._goFullNotification = full;

        var bar = Rect(page, "Progress", new(0.5f), new(0, -210), new(720, 76));
        Rounded(bar, new Vector4(0.85f, 0.82f, 0.78f, 1f), 38f);
        var fill = Rect(bar, "Fill", new(0.5f), Vector2.Zero, Vector2.Zero);
        fill.GetComponent<RectTransform>()!.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        Rounded(fill, DeepPink, 38f);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.Interactable = false;
        view._sliderProgress = slider;
        view._textProgress = Text(Rect(bar, "Text", new(0.5f), Vector2.Zero, new(700, 70)), "", UIStyle.BodySize, UIStyle.DarkText);

        Text(Rect(page, "Hint", new(0.5f), new(0, -320), new(820, 90)), "Win levels to fill it up, then break it!", 40f, UIStyle.DarkText);

        var buy = Rect(page, "PurchaseButton", new(0.5f, 0f), new(0, 150), new(560, 160));
        var buyImage = Rounded(buy, UIStyle.Accent, 80f);
        view._buttonPurchase = buy.AddComponent<Button>();
        view._imagePurchase = buyImage;
        view._textPrice = Text(Rect(buy, "Price", new(0.5f), Vector2.Zero, new(540, 150)), "", UIStyle.ButtonTextSize, UIStyle.LightText);

        // The info page, shown first the very first time.
        var infoPage = Rect(card, "Info", new(0.5f), Vector2.Zero, new(920, 1260));
        view._goInfo = infoPage;
        BuildPiggy(infoPage, new(0, 260), null).Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        Text(Rect(infoPage, "Text", new(0.5f), new(0, -120), new(800, 380)),
            "Every level you win drops coins into the piggy. When it is full, break it and keep them all!", UIStyle.BodySize, UIStyle.DarkText);
        var gotIt = Rect(infoPage, "CloseInfoButton", new(0.5f, 0f), new(0, 150), UIStyle.ButtonSize);
        Rounded(gotIt, UIStyle.Accent, UIStyle.ButtonSize.Y / 2);
        Text(Rect(gotIt, "Caption", new(0.5f), Vector2.Zero, UIStyle.ButtonSize), "<b>GOT IT</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        view._buttonCloseInfo = gotIt.AddComponent<Button>();
        infoPage.SetActive(false);

        content.SetActive(false);
        return popup;
    }

    /// <summary>A front-facing piggy: legs and ears behind a round body, a coin over its slot, snout, eyes and blushing cheeks.</summary>
    public static SceneObject BuildPiggy(SceneObject parent, Vector2 position, UIPiggyBankPopup? view)
    {
        var piggy = Rect(parent, "Piggy", new(0.5f), position, new(560, 480));
        foreach (var x in new[] { -150f, -60f, 60f, 150f })
            Rounded(Rect(piggy, "Leg", new(0.5f), new(x, -170), new(80, 110)), DeepPink, 30f);
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = Rect(piggy, side < 0 ? "LeftEar" : "RightEar", new(0.5f), new(side * 150, 150), new(120, 120));
            Rounded(ear, DeepPink, 28f);
            ear.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.5f);
        }
        var body = Rect(piggy, "Body", new(0.5f), new(0, 0), new(480, 380));
        Rounded(body, Pink, 190f);
        Rounded(Rect(body, "Slot", new(0.5f, 1f), new(0, -30), new(130, 24)), Ink, 12f);
        var coin = Rect(piggy, "Coin", new(0.5f), new(0, 215), new(80, 80));
        Rounded(coin, Gold, 45f);
        Rounded(Rect(coin, "Shine", new(0.5f), Vector2.Zero, new(48, 48)), GoldShine, 24f);
        foreach (var side in new[] { -1f, 1f })
            Rounded(Rect(body, "Cheek", new(0.5f), new(side * 150, -30), new(80, 50)), LightPink, 25f);
        var snout = Rect(body, "Snout", new(0.5f), new(0, -20), new(170, 110));
        Rounded(snout, LightPink, 55f);
        Rounded(Rect(snout, "LeftNostril", new(0.5f), new(-36, 0), new(30, 44)), DeepPink, 15f);
        Rounded(Rect(snout, "RightNostril", new(0.5f), new(36, 0), new(30, 44)), DeepPink, 15f);
        var left = Eye(body, "LeftEye", new(-90, 70), out var leftOpen, out var leftHappy);
        var right = Eye(body, "RightEye", new(90, 70), out var rightOpen, out var rightHappy);
        var count = Text(Rect(body, "Count", new(0.5f), new(0, -125), new(300, 80)), "", UIStyle.BodySize, Ink);
        if (view is not null)
        {
            view._animator = piggy.Transform;
            view._imageLeftEye = left;
            view._imageRightEye = right;
            view._spriteLeftEyeNotFull = leftOpen;
            view._spriteLeftEyeFull = leftHappy;
            view._spriteRightEyeNotFull = rightOpen;
            view._spriteRightEyeFull = rightHappy;
            view._textCurrentCount = count;
        }
        else count.Text = "";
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
        Rounded(Rect(open, "Pupil", new(0.5f), new(4, -4), new(36, 36)), Ink, 18f);
        happy = Rect(eye, "Happy", new(0.5f), Vector2.Zero, new(70, 70));
        foreach (var side in new[] { -1f, 1f })
        {
            var stroke = Rect(happy, "Stroke", new(0.5f), new(side * 16, 0), new(44, 14));
            Rounded(stroke, Ink, 7f);
            stroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.6f);
        }
        return eye;
    }

}
