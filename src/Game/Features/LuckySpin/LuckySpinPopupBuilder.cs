/*
 * Lays out the lucky spin popup in code and connects its parts. Build makes the card, then the
 * wheel with its prize items and pointer, then two button groups, and last hands the pieces to
 * LuckySpinWheel and UILuckySpinPopup through SetUp. What must turn with the wheel is a child of
 * the face, while the hub and pointer hang from the holder and stay put.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.LuckySpin;

/// <summary>Builds "LuckySpinPopup": the wheel of eight segments under its pointer, and the free and advert spin buttons.</summary>
public static class LuckySpinPopupBuilder
{
    public const int SortOrder = 40;
    public const float WheelSize = 820f;

    public static UIPopup Build(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.LuckySpinPopup, UIPanelLook.DimmedPopup(SortOrder));
        var view = popup.SceneObject.AddComponent<UILuckySpinPopup>();
        var card = UIPanelFrame.Card(content, Vector2.Zero, new(980, 1480));
        UIPanelFrame.Header(card, "LUCKY SPIN", new(980, 160), new(760, 140), UIStyle.LightText, UIStyle.Bundle);
        var close = UIButtons.Close(card, new(1f, 1f), new(-70, -80), UIStyle.Danger);

        var holder = Rect(card, "Wheel", new(0.5f), new(0, 90), new(WheelSize + 60, WheelSize + 60));
        // A corner radius of half the side gives a disc: 860 wide, radius 430, set 14 lower than
        // the 820 face.
        Rounded(Rect(holder, "Shadow", new(0.5f), new(0, -14), new(WheelSize + 40, WheelSize + 40)), UIStyle.ListShade, (WheelSize + 40) / 2f);
        var face = Rect(holder, "Face", new(0.5f), Vector2.Zero, new(WheelSize, WheelSize));
        var sprite = LuckySpinWheelPicture.EnsureRegistered();
        face.AddComponent<Image>().Sprite = sprite;
        // The blur stand-in: the face again, half a segment on, faded in while the wheel is fast.
        var blur = Rect(face, "Blur", new(0.5f), Vector2.Zero, new(WheelSize, WheelSize));
        // Eight segments take 45 degrees each, so half a segment is 22.5; as a child of the face,
        // the copy keeps this offset while the wheel turns.
        blur.Transform.LocalEulerAngles = new Vector3(0, 0, 22.5f);
        var blurImage = blur.AddComponent<Image>();
        blurImage.Sprite = sprite;
        // Starts fully transparent; LuckySpinWheel.OnUpdate then drives this alpha, up to 0.6.
        blurImage.Color = UIStyle.White with { W = 0f };
        var items = new UIWidgetLuckySpinWheelItem[LuckySpinWheelPicture.Segments];
        // Index order matters: the wheel gives item i the prize of Rewards[i] and lands on the
        // item at the winning index. The radius is 820 × 0.34 = 278.8.
        for (var i = 0; i < items.Length; i++) items[i] = UIWidgetLuckySpinWheelItem.Build(face, i, WheelSize * 0.34f);
        var hub = Rect(holder, "Hub", new(0.5f), Vector2.Zero, new(150, 150));
        Rounded(hub, UIStyle.GoldDark, 75f);
        Rounded(Rect(hub, "Cap", new(0.5f), Vector2.Zero, new(110, 110)), UIStyle.GoldLight, 55f);

        // The pointer hangs over the top of the wheel and turns about its own top.
        var pivot = Rect(holder, "PointerPivot", new(0.5f), new(0, WheelSize / 2f + 40f), new(10, 10));
        // The pivot sits at 410 + 40 = 450 above the wheel's centre and the pointer 40 below it,
        // on the rim at 410, so turning the pivot swings the pointer from above.
        var pointer = Rect(pivot, "Pointer", new(0.5f), new(0, -40), new(90, 120));
        var tip = Rect(pointer, "Tip", new(0.5f), new(0, -14), new(62, 62));
        Rounded(tip, UIStyle.Danger, 10f);
        // A square turned by 45 degrees points a corner down, which forms the pointer's tip.
        tip.Transform.LocalEulerAngles = new Vector3(0, 0, 45f);
        Rounded(Rect(pointer, "Cap", new(0.5f), new(0, 24), new(84, 84)), UIStyle.Danger, 42f);
        Rounded(Rect(pointer, "Shine", new(0.5f), new(0, 24), new(34, 34)), UIStyle.LightText, 17f);

        var wheel = holder.AddComponent<LuckySpinWheel>();
        // The wheel is given the pivot, not the pointer itself, so that its flapping turns about
        // the pivot.
        wheel.SetUp(face.Transform, items, pivot.Transform, blurImage);

        var buttons = Rect(card, "Buttons", new(0.5f, 0f), new(0, 120), new(900, 170));
        var spinContent = Rect(buttons, "SpinContent", new(0.5f), Vector2.Zero, new(900, 170));
        var spin = UIButtons.Pill(spinContent, "SpinButton", "SPIN", Vector2.Zero, UIStyle.ButtonSize, UIStyle.Accent);
        // Both groups fill the same place, so only one should be active at a time; the advert
        // group is switched off below.
        var rewardContent = Rect(buttons, "AdvertContent", new(0.5f), Vector2.Zero, new(900, 170));
        var adsHolder = Rect(rewardContent, "AdvertSpin", new(0.5f), new(0, 10), new(620, 150));
        var rewarded = VazezeZezureduv.App.MetaEndScreensBuilder.BuildRewardedAds(adsHolder, new(620, 150), "<b>SPIN AGAIN</b>", "<b>SPIN AGAIN</b>");
        var keys = popup.SceneObject.AddComponent<DialogKeys>();
        keys.CancelButton = close.SceneObject;
        keys.SubmitButton = spin.SceneObject;

        view.SetUp(spin, rewarded, close, rewardContent, spinContent, pivot.Transform, blurImage, wheel);
        rewardContent.SetActive(false);
        content.SetActive(false);
        return popup;
    }
}
