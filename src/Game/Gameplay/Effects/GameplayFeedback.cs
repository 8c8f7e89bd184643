/*
 * Assembles a creature's feedback objects in code. Attach is the entry point: it builds the
 * particle bursts, haptics, trail, popup canvas and badge layer through the helpers, then wires
 * them to the rig's growth component, its camera and, when given, the game manager. Each helper
 * finishes one piece and returns the component Attach has to connect. After that the parts run by
 * themselves, mostly from GameEvent subscriptions and per-frame updates.
 */
using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Gameplay.Badges;
using Game.Gameplay.Level;
using Game.Gameplay.Player;
using Color = Engine.Rendering.Color;

namespace Game.Gameplay.Effects;

/// <summary>What <see cref="GameplayFeedback.Attach"/> built for a creature.</summary>
public sealed record GameplayFeedbackParts(
    FxController Fx,
    Trail Trail,
    GameVibroManager Vibro,
    EatStatManager EatStats,
    BadgeController Badges,
    ShadowDistanceByHeight Shadows);

/// <summary>
/// Builds the feedback of a gameplay scene around a creature rig and plugs it into growth and the
/// game manager: booster and eating particles, the speed trail, haptics, the floating experience
/// numbers, the target badges and the shadow range by camera height.
/// </summary>
public static class GameplayFeedback
{
    public const int PopupSortOrder = 4;

    /// <summary>
    /// The rig must already have its body, root, camera, follow camera and growth component. Call
    /// it once per rig: a second call builds another set, and both sets would answer the same
    /// events.
    /// </summary>
    public static GameplayFeedbackParts Attach(PlayerRig rig, GameManager? gameManager = null)
    {
        var fxObject = new SceneObject("Fx");
        var fx = fxObject.AddComponent<FxController>();
        var body = rig.Body.Transform;
        // Parented to the body so the bursts go where the creature goes. FxController skips an
        // effect that is still null, so filling these fields after adding the component is fine.
        fx.collectionFx = Burst(body, "CollectionFx", 16, new Color(1f, 1f, 1f), speed: 3f, size: 0.2f, lifetime: 0.45f);
        fx.sizeFx = Burst(body, "SizeFx", 48, new Color(1f, 0.82f, 0.25f), speed: 4.5f, size: 0.28f, lifetime: 0.8f);
        fx.expFx = Burst(body, "ExpFx", 36, new Color(0.55f, 0.95f, 0.4f), speed: 3.5f, size: 0.24f, lifetime: 0.8f);
        fx.timeFx = Burst(body, "TimeFx", 36, new Color(0.4f, 0.8f, 1f), speed: 3.5f, size: 0.24f, lifetime: 0.8f);

        var vibro = fxObject.AddComponent<GameVibroManager>();
        var trail = BuildTrail(rig.Root);
        var stats = BuildEatStats();
        var badges = BadgeLayer.Build(rig.Camera);

        // Sits on the camera's own object because the component reads the height from its own
        // transform.
        var shadows = rig.Camera.SceneObject.AddComponent<ShadowDistanceByHeight>();
        shadows.cam = rig.Follow;

        // Growth skips both references while they are null, so popup blocking and badge updates
        // begin to work only from here.
        rig.Growth.eatStatManager = stats;
        rig.Growth.badgeController = badges;
        if (gameManager is not null) gameManager.badgesCanvas = badges.SceneObject;
        return new GameplayFeedbackParts(fx, trail, vibro, stats, badges, shadows);
    }

    private static ParticleSystem Burst(Transform parent, string name, int count, Color color, float speed, float size, float lifetime)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.1f;
        // No steady emission: the particles come only from the burst added below at time 0.
        ps.EmissionRate = 0f;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartColor = color;
        ps.SpreadAngle = 70f;
        ps.GravityModifier = 0.5f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        // Adding the system to a live object played it already.
        ps.Stop(clear: true);
        return ps;
    }

    // A translucent ribbon along the trail's own y axis, turned to lie behind the creature.
    private static Trail BuildTrail(Transform creatureRoot)
    {
        const float length = 2.2f;
        var o = new SceneObject("SpeedTrail", creatureRoot);
        o.Transform.LocalPosition = new Vector3(0f, 0.12f, -0.3f);
        // Turns the trail's y axis to the parent's negative z, so Trail can lengthen the ribbon
        // backwards by scaling y alone.
        o.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        // Hidden until Trail sets a scale, which it does only while FxController.SpeedFx is on.
        o.Transform.LocalScale = Vector3.Zero;
        var ribbon = new SceneObject("Ribbon", o.Transform);
        // Half the length puts the near end of the box at the pivot: it spans y 0 to 2.2, and a y
        // scale of 0.5 makes it 0 to 1.1. Centred on the pivot, it would also grow forwards into
        // the creature.
        ribbon.Transform.LocalPosition = new Vector3(0f, length / 2f, 0f);
        ribbon.AddComponent<MeshFilter>().Mesh = Primitives.Box(new Vector3(0.7f, length, 0.03f));
        var material = new Material("SpeedTrail", Shader.Unlit) { Color = new Color(0.55f, 0.9f, 1f, 0.45f), Transparent = true };
        ribbon.AddComponent<MeshRenderer>().SharedMaterial = material;
        return o.AddComponent<Trail>();
    }

    private static EatStatManager BuildEatStats()
    {
        var canvasObject = new SceneObject("EatStatsCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = PopupSortOrder;
        var rootObject = new SceneObject("EatStatsRoot", canvasObject.Transform);
        var root = rootObject.AddComponent<RectTransform>();
        // Just above the creature, which the follow camera keeps near the middle of the screen.
        root.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 170f), new Vector2(10f));

        var manager = canvasObject.AddComponent<EatStatManager>();
        manager.root = rootObject.Transform;
        // Spawn copies this template when the pool is empty; without it no number could appear.
        manager.statItem = StatItemTemplate();
        return manager;
    }

    /// <summary>
    /// Builds the item that Spawn copies. The manager link is left unset here, because Spawn sets
    /// it on each copy.
    /// </summary>
    public static EatStatItem StatItemTemplate()
    {
        var o = SceneObject.CreateTemplate("EatStat");
        o.AddComponent<RectTransform>().Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(360f, 120f));
        var group = o.AddComponent<CanvasGroup>();
        // The popups lie over the screen and must not catch touches meant for the controls.
        group.BlocksRaycasts = false;
        var shadow = Text(o.Transform, "Shadow", UIStyle.FeedbackShadow);
        shadow.RectTransform.AnchoredPosition = new Vector2(4f, -5f);
        var label = Text(o.Transform, "Text", UIStyle.FeedbackText);

        var item = o.AddComponent<EatStatItem>();
        item.message = label;
        item.cg = group;
        item.upriseTime = 0.9f;
        // Rises from 0 to 200 units. The starting slope of 420 is above the average of 200 and the
        // final 60 below it, so the number leaps up and then slows.
        item.pos = new AnimationCurve(new Keyframe(0f, 0f, 0f, 420f), new Keyframe(1f, 200f, 60f, 0f));
        // Over 0.9 s this fades in until 0.135 s, stays full until 0.585 s and is gone at the end.
        item.visibility = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.65f, 1f), new Keyframe(1f, 0f));
        // ShadowText takes the first label that is not its source, so the item should hold just
        // one other label, the shadow.
        o.AddComponent<ShadowText>().source = label;
        return item;
    }

    private static Label Text(Transform parent, string name, Vector4 color)
    {
        var label = new SceneObject(name, parent).AddComponent<Label>();
        // Corner-to-corner anchors with no extra size make the label fill its parent.
        label.RectTransform.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        label.FontSize = 76f;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = false;
        return label;
    }
}
