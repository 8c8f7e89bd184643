/*
 * Builds two kinds of booster button in code, a rectangular upgrade card and a round one-use
 * button, and returns the component with its fields filled. Both builders follow one order: a
 * holder carrying the booster component, a Root below it that can be hidden as a whole, then the
 * back, icon and tag faces. Bind ends each build by joining the click and the rewarded video to
 * the booster and setting the Disabled state. What a button offers is decided later by
 * LevelBoosterManager, which has to be given the button through AddButton.
 */
using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Events;
using Game.Gameplay.Hud;
using VazezeZezureduv.Ads;
using static Game.Gameplay.Hud.HudWidgets;

namespace Game.Gameplay.Boosters;

/// <summary>Builds the booster buttons: the object tree, the click and the rewarded-video bindings.</summary>
public static class BoosterButtons
{
    public static readonly Vector2 GenericSize = new(300, 340);
    public static readonly Vector2 SingleUseSize = new(170, 170);

    /// <summary>The rewarded placement of a booster button type.</summary>
    public static string Placement(BoosterButtonType type) => "booster_" + LevelBoosterManager.GetBoosterName(type);

    /// <summary>An upgrade card: icon, "Level n" caption, and a price tag with coin, free, video and max faces.</summary>
    public static GenericBooster CreateGeneric(Transform parent, BoosterButtonType type, Vector2 anchor, Vector2 position)
    {
        var (color, icon, name) = HudArt.Booster(type);
        var holder = Child(parent, name + "Booster", anchor, position, GenericSize);
        var b = holder.SceneObject.AddComponent<GenericBooster>();
        b.boosterButtonType = type;
        var root = Stretch(holder.Transform, "Root");
        b.root = root.SceneObject;

        // Starts in yellowTint, which the first state other than Disabled repaints. The button
        // sits on this image's object, so the image has to take raycasts for a press to arrive.
        b.backImage = Box(root.Transform, "Back", Center, Vector2.Zero, GenericSize, b.yellowTint, 46f);
        b.backImage.RaycastTarget = true;
        b.button = UIButtons.On(b.backImage.SceneObject);
        Box(root.Transform, "Face", Center, new Vector2(0, 8), GenericSize - new Vector2(22, 38), UIStyle.KnobFace, 36f);

        b.mainText = Text(root.Transform, "Caption", "Level 1", 42f, HudArt.Ink, new Vector2(260, 56), new Vector2(0, 128));
        b.mainIconImage = Box(root.Transform, "Icon", Center, new Vector2(0, 22), new Vector2(150, 150), color, 75f);
        if (type == BoosterButtonType.GenericTimeBoost) ClockFace(b.mainIconImage.Transform);
        else Text(b.mainIconImage.Transform, "Glyph", $"<b>{icon}</b>", 78f, HudArt.White);

        // The four faces below fill the same tag and lie on top of each other; GenericBooster.Show
        // turns on one at a time, so a new face needs its own flag there.
        var tag = Child(root.Transform, "Tag", Center, new Vector2(0, -118), new Vector2(250, 84));
        // Gets no text from Tag, because the coin and the price label are added as its children
        // and SetPrice rewrites the label.
        b.goldState = Tag(tag.Transform, "Gold", HudArt.Ink, "");
        Box(b.goldState.Transform, "Coin", Left, new Vector2(18, 0), new Vector2(56, 56), HudArt.Gold, 28f, pivot: Left);
        b.goldText = Text(b.goldState.Transform, "Price", "0", 50f, HudArt.White, new Vector2(160, 70), new Vector2(30, 0));
        b.freeState = Tag(tag.Transform, "Free", HudArt.Green, "<b>FREE</b>");
        b.adsState = Tag(tag.Transform, "Ads", HudArt.Sky, "<b>AD</b>");
        b.maxState = Tag(tag.Transform, "Max", UIStyle.Padlock, "<b>MAX</b>");

        var bubble = Box(root.Transform, "UpgradeBubble", Center, new Vector2(120, 150), new Vector2(80, 80), HudArt.Red, 40f);
        Text(bubble.Transform, "Plus", "<b>+</b>", 64f, HudArt.White);
        b.upgradeBubble = bubble.SceneObject;

        // Hangs on the holder and not on Root, so hiding Root does not hide it; the Disabled state
        // therefore switches the finger off separately.
        var finger = Child(holder.Transform, "Finger", Center, new Vector2(0, 210), new Vector2(150, 90));
        var arrow = Box(finger.Transform, "Arrow", Center, new Vector2(0, -30), new Vector2(48, 48), HudArt.Gold);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Text(finger.Transform, "Tap", "<b>TAP!</b>", 48f, HudArt.Gold, new Vector2(150, 56), new Vector2(0, 20));
        b.finger = finger.SceneObject;
        b.finger.SetActive(false);

        // Has to come after the fields are filled: it reads b.button and applies Disabled, which
        // acts on the root and finger set above.
        Bind(b, holder.SceneObject, type);
        return b;
    }

    /// <summary>A round one-use button paid by rewarded video.</summary>
    public static SingleUseBooster CreateSingleUse(Transform parent, BoosterButtonType type, Vector2 anchor, Vector2 position)
    {
        var (color, icon, name) = HudArt.Booster(type);
        var holder = Child(parent, name + "SingleUse", anchor, position, SingleUseSize);
        var b = holder.SceneObject.AddComponent<SingleUseBooster>();
        b.boosterButtonType = type;
        var root = Stretch(holder.Transform, "Root");
        b.root = root.SceneObject;
        // Set before any state is applied, because SetLook paints the back with this tint.
        b.interactableTint = color;

        // Half the width as corner radius, 170 / 2 = 85, turns the square into a circle.
        b.backImage = Box(root.Transform, "Back", Center, Vector2.Zero, SingleUseSize, color, SingleUseSize.X / 2);
        b.backImage.RaycastTarget = true;
        b.button = UIButtons.On(b.backImage.SceneObject);
        b.mainIconImage = Box(root.Transform, "Icon", Center, new Vector2(0, 6), new Vector2(120, 120), UIStyle.Gloss, 60f);
        Text(b.mainIconImage.Transform, "Glyph", $"<b>{icon}</b>", 72f, HudArt.White);
        var tag = Child(root.Transform, "Tag", Center, new Vector2(0, -84), new Vector2(130, 54));
        b.adsState = Tag(tag.Transform, "Ads", HudArt.Ink, "<b>AD</b>", 38f);
        b.maxState = Tag(tag.Transform, "Max", HudArt.Green, "<b>ON</b>", 38f);

        Bind(b, holder.SceneObject, type);
        return b;
    }

    /// <summary>
    /// Subscribes the booster to its click and to a new RewardedButton on the holder. Call it once
    /// per booster, since a second call would add the handlers again and one press would run
    /// OnClick twice.
    /// </summary>
    private static void Bind(BaseBooster b, SceneObject holder, BoosterButtonType type)
    {
        // Knows just these two kinds; another subclass of BaseBooster would fail at the cast.
        var button = b is GenericBooster g ? g.button : ((SingleUseBooster)b).button;
        if (button is not null) button.OnClick += b.OnClick;
        var rewarded = holder.AddComponent<RewardedButton>();
        rewarded.placement = Placement(type);
        b.BindRewardedButton(rewarded);
        b.SetBtnState(BoosterButtonState.Disabled);
    }

    private static void ClockFace(Transform icon)
    {
        var face = Box(icon, "Face", Center, Vector2.Zero, new Vector2(96, 96), HudArt.White, 48f);
        Box(face.Transform, "Hand", Center, new Vector2(0, 16), new Vector2(10, 38), HudArt.Ink, 5f);
        Box(face.Transform, "Hand2", Center, new Vector2(13, 0), new Vector2(34, 10), HudArt.Ink, 5f);
        Box(face.Transform, "Hub", Center, Vector2.Zero, new Vector2(16, 16), HudArt.Red, 8f);
    }

    /// <summary>
    /// Makes one face of a tag, stretched over its parent. Raycasts are off so that the face does
    /// not take the press meant for the back image.
    /// </summary>
    private static SceneObject Tag(Transform parent, string name, Vector4 color, string text, float size = 50f)
    {
        var rt = Stretch(parent, name);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 40f;
        image.RaycastTarget = false;
        if (text.Length > 0) Text(rt.Transform, "Text", text, size, HudArt.White);
        return rt.SceneObject;
    }
}
