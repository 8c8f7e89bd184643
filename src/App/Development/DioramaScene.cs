/*
 * Assembles the diorama in code and hands the running of it to Meta_Locations and Meta_Button.
 * Build makes the light, camera and backdrop, then an inactive root that holds the platform
 * templates, their background looks and the slide animator, then the interface, and activates the
 * root once everything is linked. From then on the button fills buildings, a full platform
 * triggers the slide, and the slide's end event lets Meta_Locations put the next platform in
 * place. Names and distances are shared between the object tree, the clips and those components,
 * so they must change together.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.MetaLocations;
using static Modules.UI.UIParts;
using Color = Engine.Rendering.Color;

namespace App.Development;

/// <summary>
/// Development scene "diorama": the stand-alone prototype of the building fill. Three platforms of
/// three buildings each; holding Build (or space) raises the current building with flying hammers, and
/// after the third building the next platform slides in while the background blends to its colours.
/// </summary>
public static class DioramaScene
{
    public const string Name = "Diorama";

    /// <summary>How far the next platform waits beside the current one.</summary>
    public const float PlatformSpacing = 16f;
    /// <summary>
    /// Sets the length of the movement, of the background blend and the time of the end event, so
    /// the three finish together.
    /// </summary>
    public const float SlideSeconds = 1.5f;

    /// <summary>
    /// One row for each platform and one colour for each building in it. The number of rows also
    /// decides how many platforms are made, and each row needs three colours.
    /// </summary>
    private static readonly Color[][] BuildingColors =
    [
        [new(0.93f, 0.55f, 0.42f), new(0.95f, 0.8f, 0.45f), new(0.55f, 0.72f, 0.9f)],
        [new(0.62f, 0.82f, 0.55f), new(0.9f, 0.62f, 0.75f), new(0.96f, 0.9f, 0.7f)],
        [new(0.7f, 0.62f, 0.9f), new(0.5f, 0.8f, 0.82f), new(0.95f, 0.68f, 0.4f)],
    ];

    /// <summary>
    /// In platform order, one for each row of building colours. The first also gives the camera's
    /// clear colour and the backdrop's starting colour.
    /// </summary>
    private static readonly (Color Top, Color Bottom)[] Backgrounds =
    [
        (new(0.55f, 0.75f, 0.95f), new(0.8f, 0.9f, 0.98f)),
        (new(0.95f, 0.7f, 0.5f), new(0.98f, 0.88f, 0.7f)),
        (new(0.35f, 0.3f, 0.6f), new(0.6f, 0.5f, 0.78f)),
    ];

    /// <summary>
    /// Indexed by the building's place, so all platforms cost the same: 60 + 90 + 120 = 270.
    /// </summary>
    private static readonly int[] Costs = [60, 90, 120];

    public static Meta_Locations Build(Scene scene)
    {
        RenderSettings.AmbientColor = new Color(0.55f, 0.57f, 0.62f);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.9f, 0f);
        sun.Intensity = 0.85f;

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 45f;
        camera.ClearColor = Backgrounds[0].Top;
        camera.Transform.Position = new Vector3(0f, 11f, -24f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0f));

        var root = new SceneObject("MetaLocations");
        // Kept inactive while it is put together, because Meta_Locations creates its platforms on
        // start and by then needs its anchors, templates and materials.
        root.SetActive(false);
        // The slide clips find this object by the name Stage, relative to the root that carries
        // the animator. Both platform anchors hang below it, so moving it moves both platforms.
        var stage = new SceneObject("Stage", root.Transform);
        var p0 = new SceneObject("P0", stage.Transform);
        var p1 = new SceneObject("P1", stage.Transform);
        // The clip moves the stage by the same distance the other way, which brings this anchor to
        // x 0, where the first one was.
        p1.Transform.LocalPosition = new Vector3(PlatformSpacing, 0f, 0f);

        var back = new SceneObject("Back", root.Transform);
        back.Transform.Position = new Vector3(0f, 2f, 30f);
        back.AddComponent<MeshFilter>().Mesh = Primitives.Box(new Vector3(200f, 200f, 0.5f));
        var backRenderer = back.AddComponent<MeshRenderer>();
        backRenderer.SharedMaterial = new Material("DioramaBack") { Color = Backgrounds[0].Bottom };
        backRenderer.CastShadows = false;

        var locations = root.AddComponent<Meta_Locations>();
        locations.p0 = p0.Transform;
        locations.p1 = p1.Transform;
        locations.back = backRenderer;
        // These are templates, not the platforms on show: Meta_Locations makes copies of them
        // under the two anchors, for the current index and the next.
        locations.platforms = [.. Enumerable.Range(0, BuildingColors.Length).Select(Platform)];
        locations.backMaterials = [.. Backgrounds.Select((b, i) => BackMaterial(i, b.Top, b.Bottom))];
        var anim = root.AddComponent<Animator>();
        anim.Controller = Slide();
        // The name must match the float track in the clips. The animator writes the blend here,
        // and Meta_Locations applies it to the backdrop on each update while a change is running.
        anim.BindFloat("blendBack", v => locations.blendBack = v, () => locations.blendBack);
        locations.anim = anim;

        // The link goes both ways: the button reads the current platform and asks for the change,
        // and Meta_Locations hides and shows the button's counter around the slide.
        locations.button = Interface(locations, camera);
        // Comes last: activating the root lets its components start, with all their links set.
        root.SetActive(true);
        return locations;
    }

    // "Play" slides the stage one platform along with the background's blend, and ends on the end event; "Stop" goes back to rest.
    private static AnimatorController Slide()
    {
        // Idle and Move animate the same two values, the stage's X and the blend, so returning to
        // Idle puts both back to 0.
        var c = new AnimatorController("DioramaSlide");
        c.AddParameter(Meta_Locations.TriggerPlay, AnimatorParameterType.Trigger);
        c.AddParameter(Meta_Locations.TriggerStop, AnimatorParameterType.Trigger);
        var idle = c.BaseLayer.AddState("Idle", new AnimationClip("DioramaIdle", 0.1f)
            .Animate("Stage", AnimationProperty.PositionX, (0f, 0f), (0.1f, 0f))
            .AnimateFloat("blendBack", (0f, 0f), (0.1f, 0f)));
        // Takes the stage from 0 to -16 and the blend from 0 to 1. The end event is needed:
        // filling stands still while a change is running, and only the handling of that event ends
        // the change.
        var move = c.BaseLayer.AddState("Move", new AnimationClip("DioramaMove", SlideSeconds)
            .Animate("Stage", AnimationProperty.PositionX, (0f, 0f), (SlideSeconds, -PlatformSpacing))
            .AnimateFloat("blendBack", (0f, 0f), (SlideSeconds, 1f))
            .AddEvent(SlideSeconds, Meta_Locations.AnimationEndEvent));
        c.BaseLayer.DefaultState = idle;
        idle.AddTransition(move).When(Meta_Locations.TriggerPlay);
        // Stop is sent only when a further platform waits, after the new current one has been
        // created at the first anchor, so the jump back to rest shows the same platform. On
        // arriving at the last platform it isn't sent, and the second anchor's platform stays in
        // view.
        move.AddTransition(idle).When(Meta_Locations.TriggerStop);
        return c;
    }

    private static Meta_Platform Platform(int index)
    {
        var template = SceneObject.CreateTemplate("Platform" + index);
        var ground = new SceneObject("Ground", template.Transform);
        // Half the thickness of 0.5 below zero, so the top of the ground is at height 0, where the
        // buildings stand.
        ground.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        ground.AddComponent<MeshFilter>().Mesh = Primitives.Cylinder(6f, 0.5f, 40);
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material("DioramaGround") { Color = new Color(0.52f, 0.66f, 0.45f) };
        // Must agree with Meta_Button.BuildingsPerPlatform, the count at which the platform
        // changes, and with the entries in Costs and in each colour row.
        var buildings = new MetaBuilding[3];
        for (var i = 0; i < buildings.Length; i++)
        {
            var building = new SceneObject("Building" + i, template.Transform);
            // Places the three at x -3.5, 0 and 3.5, with the middle one 1.5 further back.
            building.Transform.LocalPosition = new Vector3(-3.5f + i * 3.5f, 0f, i == 1 ? 1.5f : 0f);
            // Gives heights of 2, 2.8 and 3.6, so later buildings are taller as well as dearer.
            var height = 2f + i * 0.8f;
            Part(building, "Body", Primitives.Box(new Vector3(2f, height, 2f)), new Vector3(0f, height / 2f, 0f), BuildingColors[index][i]);
            // The extra 0.6 is half of the cone's height, which sets its base on top of the body:
            // for the first building the centre is at 2.6 and the base at 2.
            Part(building, "Roof", Primitives.Cone(1.5f, 1.2f, 24), new Vector3(0f, height + 0.6f, 0f), new Color(0.75f, 0.3f, 0.25f));
            buildings[i] = building.AddComponent<MetaBuilding>();
            buildings[i].cost = Costs[i];
        }
        var platform = template.AddComponent<Meta_Platform>();
        // The order of this array is the order in which the buildings are filled.
        platform.buildings = buildings;
        return platform;
    }

    private static void Part(SceneObject building, string name, Mesh mesh, Vector3 position, Color color)
    {
        var part = new SceneObject(name, building.Transform);
        part.Transform.LocalPosition = position;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = new Material("Diorama" + name) { Color = color };
    }

    /// <summary>
    /// Not put on a renderer: Meta_Locations only reads these values and writes a mix of two such
    /// materials into the backdrop's own. A property left out here would have no look of its own to
    /// blend. The bottom colour matters most, as the blend also uses it as the main colour.
    /// </summary>
    private static Material BackMaterial(int index, Color top, Color bottom)
    {
        var m = new Material("DioramaBack" + index);
        m.SetFloat(MetaLocationBackground.MinName, 0.1f);
        m.SetFloat(MetaLocationBackground.MaxName, 0.9f);
        m.SetFloat(MetaLocationBackground.PowName, 1.5f);
        m.SetColor(MetaLocationBackground.Color0Name, top);
        m.SetColor(MetaLocationBackground.Color1Name, bottom);
        return m;
    }

    // The build button with the money above it, the count still to build over the building, and the hammers' spawner.
    private static Meta_Button Interface(Meta_Locations locations, Camera camera)
    {
        var canvas = new SceneObject("DioramaCanvas").AddComponent<Canvas>();
        var ui = canvas.SceneObject;
        var moneyPill = Rect(ui, "Money", new(0.5f, 1f), new(0, -160), new(360, 110));
        Rounded(moneyPill, UIStyle.CounterPill, 55);
        // Starts empty because Meta_Button writes the amount on start and again on each update.
        var money = Text(Rect(moneyPill, "Text", new(0.5f), Vector2.Zero, new(360, 110)), "", UIStyle.TitleSize, UIStyle.LightText);

        // The place given here is only a start; Meta_Button moves the counter over the current
        // building on each fixed step.
        var counter = Rect(ui, "RestCounter", new(0.5f), Vector2.Zero, new(160, 80));
        Rounded(counter, UIStyle.Overlay, 40);
        var counterText = Text(Rect(counter, "Text", new(0.5f), Vector2.Zero, new(160, 80)), "", UIStyle.BodySize, UIStyle.LightText);

        var spawner = Rect(ui, "FlyHammers", new(0.5f, 0f), new(0, 420), new(10, 10));
        var item = Rect(spawner, "FlyHammer", new(0.5f), Vector2.Zero, new(10, 10));
        // Takes no raycasts, so a hammer flying over the build button can't catch the press meant
        // for it.
        Rounded(Rect(item, "Head", new(0.5f), Vector2.Zero, new(70, 70)), UIStyle.Build, 18).RaycastTarget = false;
        var fly = item.AddComponent<FlyItem_02>();
        fly.amplitudeMin = 60f;
        fly.amplitudeMax = 150f;
        // The pattern for the flying hammers is kept inactive so that it isn't itself seen at the
        // spawner.
        item.SetActive(false);
        var instancer = spawner.AddComponent<FlyInstancer_02>();
        instancer.pref = fly;

        var build = UIButtons.Pill(ui, "BuildButton", "BUILD", new(0, 300), new(460, 150), UIStyle.Build, anchor: new(0.5f, 0f));
        // Sits on the pill's own object, so that the pointer presses and releases on the pill
        // reach it.
        var button = build.SceneObject.AddComponent<Meta_Button>();
        button.progressRestCounter = counter.GetComponent<RectTransform>();
        button.progressRestCounterText = counterText;
        button.flyInstancer = instancer;
        // With this camera set and uiCamera left null, building positions are turned into screen
        // pixels and used directly as positions on the canvas.
        button.perspectiveCamera = camera;
        button.locations = locations;
        button.moneyText = money;
        // Must share the object with Meta_Button, which it looks up there when it starts.
        build.SceneObject.AddComponent<MetaButton_Test>();
        return button;
    }
}
