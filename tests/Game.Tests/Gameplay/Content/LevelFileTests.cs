/*
 * Builds levels from two small JSON texts, a kit of archetypes and a layout that places them, and
 * checks both the resulting object tree and the errors for bad input. Build writes the texts to a
 * scratch folder and runs CityLevelBuilder on them. The refusal tests swap one fragment of a good
 * text for a bad one and expect a ContentException that names the file and the member. The last
 * tests go through ContentLoader, which can load a LevelTemplate only after
 * LevelTemplates.Register.
 */
using Engine.Content;
using Engine.Physics;
using Engine.Rendering;
using Game.Gameplay.Collectables;
using Game.Gameplay.Content;
using Game.Gameplay.Level;

namespace Game.Tests.Gameplay.Content;

/// <summary>Small kit and layout files in a scratch content folder: what a template is built of, and how bad files are refused.</summary>
public class LevelFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the random name gives each
    /// case its own folder and Dispose can delete it whole.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "yomzi-levels-" + Guid.NewGuid().ToString("N"));

    public LevelFileTests() => Directory.CreateDirectory(Path.Combine(_root, "levels"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Each archetype covers a different path: cone is a plain collectable, car has palettes, an
    /// extra mesh, two colliders, a body and a temporary obstacle, and fence is an obstacle with no
    /// collectable. The refusal rows search this text literally, so a change in spacing or values
    /// here has to be repeated there.
    /// </summary>
    private const string Kit = """
        { "archetypes": {
            "cone": { "sizeClass": 1, "parts": [ { "shape": "Cone", "pos": [0, 0.35, 0], "size": [0.45, 0.7, 0.45], "color": "#f27a2a" } ],
                      "colliders": [ { "shape": "Box", "center": [0, 0.35, 0], "size": [0.5, 0.7, 0.5] } ], "collectable": { "experience": 1 } },
            "car": { "sizeClass": 4, "palettes": [ { "body": "#e4483f" }, { "body": "#3f7fe0" } ],
                     "parts": [ { "shape": "Box", "pos": [0, 0.6, 0], "size": [1.8, 0.8, 3.8], "color": "@body" },
                                { "shape": "Sphere", "pos": [0, 1.5, 0], "size": [0.4, 0.4, 0.4], "color": "#ffffff", "role": "Extra", "name": "light" } ],
                     "colliders": [ { "shape": "Box", "center": [0, 0.75, 0], "size": [1.8, 1.5, 3.8] }, { "shape": "Sphere", "radius": 1 } ],
                     "body": { "mass": 8 }, "collectable": { "experience": 9, "temporaryObstacle": true, "obstacleBeforeLevel": 4 } },
            "fence": { "sizeClass": 1, "parts": [ { "shape": "Box", "size": [4, 1, 0.1], "color": "#ffffff" } ],
                       "colliders": [ { "shape": "Box", "size": [4, 6, 0.8] } ], "obstacle": { "disableFromLevel": true, "level": 3 } }
        } }
        """;

    /// <summary>
    /// car_1 overrides the kit's experience while car_2 keeps it, and car_2 asks for a palette
    /// index beyond the two the kit has. The refusal rows match fragments of this text as well, and
    /// levelConfigs must stay the last member because one test cuts the text off there.
    /// </summary>
    private const string Layout = """
        { "name": "Tiny", "ground": { "size": [40, 40], "color": "#8fc866" },
          "roads": { "cellSize": 8, "cells": [[0, 0], [1, 0], [0, 1]] },
          "areas": [ { "rect": [-10, -10, -4, -4], "color": "#e0cb98" } ],
          "boundary": { "kit": "fence", "spacing": 4 },
          "objects": [
            { "key": "cone_1", "kit": "cone", "pos": [3, 0, 3] },
            { "key": "car_1", "kit": "car", "pos": [8, 0, 0], "yaw": 90, "palette": 1, "collectable": { "experience": 12 } },
            { "key": "car_2", "kit": "car", "pos": [0, 0, 8], "palette": 3 }
          ],
          "pigeonZones": [ { "key": "pigeons_a", "pos": [5, 0, 5] } ],
          "levelConfigs": [
            { "startPoint": { "pos": [0, 0, -10], "yaw": 90 }, "levelTargetIcon": "sprites/target_car", "targets": [ { "target": "car_1" } ] },
            { "startPoint": { "pos": [5, 0, -10] }, "targets": [ { "target": "car_2", "useOtherTransform": true, "targetTransform": "car_2/light" } ] }
          ] }
        """;

    /// <summary>
    /// Both files are written on every call, so a test can pass one broken text and rely on the
    /// other being good.
    /// </summary>
    private LevelTemplate Build(string layout = Layout, string kit = Kit)
    {
        File.WriteAllText(Path.Combine(_root, "kit.json"), kit);
        File.WriteAllText(Path.Combine(_root, "levels", "tiny.json"), layout);
        return new CityLevelBuilder().Build("levels/tiny", new ContentStore(_root));
    }

    [Fact]
    public void A_layout_becomes_a_template_with_its_objects_data_variants_and_floor()
    {
        var root = Build().Root;
        var descriptor = root.GetComponent<LevelDescriptor>()!;
        Assert.Equal("Tiny", root.Name);
        Assert.Equal(2, descriptor.levelConfigs.Count);

        var car = root.Transform.Find("car_1")!.SceneObject.GetComponent<Collectable>()!;
        Assert.Same(car, descriptor.levelConfigs[0].targets[0].target);
        // The 12 comes from the layout and replaces the kit's 9. The level 4 comes from the
        // archetype's sizeClass, and id holds the archetype's name, not the key car_1.
        Assert.Equal((12, 4, "car"), (car.experience, car.collectableFromLevel, car.id));
        Assert.True(car.temporaryObstacle);
        Assert.Equal(4, car.obstacleBeforeLevel);
        Assert.Same(root.Transform.Find("car_1/content")!.SceneObject, car.content);
        // The colliders keep the kit's order, so the first one is the one that carries the outline layer.
        Assert.IsType<BoxCollider>(car.colliders[0]);
        Assert.IsType<SphereCollider>(car.colliders[1]);
        // A temporary obstacle starts out solid, and it is kinematic even though the kit gives it
        // a body with mass.
        Assert.All(car.colliders, c => Assert.False(c!.IsTrigger));
        Assert.True(car.rb!.IsKinematic);
        Assert.Same(car.content!.GetComponent<MeshFilter>(), car.meshFilter);
        Assert.True(car.hasExtraMeshes);
        Assert.Equal("light", car.extraMeshes[0].mf!.SceneObject.Name);
        // Palette 1 has body #3f7fe0, and 3f, 7f and e0 are 63, 127 and 224, which divided by 255
        // give about 0.247, 0.498 and 0.878.
        Assert.Equal(new System.Numerics.Vector4(0.247f, 0.498f, 0.878f, 1f), car.color, new Vector4Near(0.01f));

        var cone = root.Transform.Find("cone_1")!.SceneObject.GetComponent<Collectable>()!;
        Assert.Equal(1, cone.collectableFromLevel);
        // With neither a body nor an obstacle setting, the cone is built as a trigger from the
        // start, unlike the car.
        Assert.True(cone.colliders[0]!.IsTrigger);

        // Palette 3 wraps to 1, the same blue as car_1, so the two copies share one mesh.
        var car2 = root.Transform.Find("car_2")!.SceneObject.GetComponent<Collectable>()!;
        Assert.Same(car.meshFilter!.Mesh, car2.meshFilter!.Mesh);
        var variant = descriptor.levelConfigs[1];
        Assert.True(variant.targets[0].useOtherTransform);
        // The path car_2/light resolves to a part inside the object, named by the part's own name
        // in the kit.
        Assert.Equal("light", variant.targets[0].targetTransform!.SceneObject.Name);
        Assert.Equal(new System.Numerics.Vector3(0, 0, -10), descriptor.GetStartPoint(0)!.LocalPosition);

        var fences = root.Transform.Find(CityLevelBuilder.BoundaryName)!.SceneObject.GetComponentsInChildren<Obstacle>(true);
        // The ground's edge is 160 units long, so a spacing of 4 gives about 40 fences; 30 leaves
        // room for how the corners are laid out.
        Assert.True(fences.Count >= 30);
        // The kit's fence switches off at level 3, but the boundary must hold at every level, so
        // the builder has to clear the flag on these copies.
        Assert.All(fences, f => Assert.False(f.disableFromLevel));
        Assert.NotNull(root.Transform.Find("PigeonZones/pigeons_a"));
        var ground = root.Transform.Find(CityLevelBuilder.GroundName)!.SceneObject;
        // The two numbers of the ground size become X and Z, and the box gets a thickness of 1.
        Assert.Equal(new System.Numerics.Vector3(40, 1, 40), ground.GetComponent<BoxCollider>()!.Size);
        Assert.Same(ObjectKit.SharedMaterial, ground.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    /// <summary>
    /// Each row holds a fragment of Layout, its bad replacement and the text the message must
    /// contain. A duplicate key is reported at its second use, objects[2]. The value 1e40 is a
    /// valid JSON number but exceeds the float range of about 3.4e38, so it must be refused like
    /// Infinity. The yaw row includes the palette member so that it matches car_1 and not the start
    /// point.
    /// </summary>
    [Theory]
    [InlineData("\"kit\": \"cone\", \"pos\": [3, 0, 3]", "\"kit\": \"cone\", \"pos\": [3, 0, 3], \"colour\": 1", "colour")]
    [InlineData("\"key\": \"cone_1\", \"kit\": \"cone\", \"pos\": [3, 0, 3]", "\"key\": \"cone_1\", \"kit\": \"cone\"", "pos")]
    [InlineData("\"kit\": \"cone\"", "\"kit\": \"bollard\"", "objects[0].kit")]
    [InlineData("\"key\": \"car_2\"", "\"key\": \"car_1\"", "objects[2].key")]
    [InlineData("{ \"target\": \"car_1\" }", "{ \"target\": \"pigeons_a\" }", "levelConfigs[0].targets[0].target")]
    [InlineData("\"targetTransform\": \"car_2/light\"", "\"targetTransform\": \"car_2/horn\"", "levelConfigs[1].targets[0].targetTransform")]
    [InlineData("\"sprites/target_car\"", "\"../../outside\"", "levelConfigs[0].levelTargetIcon")]
    [InlineData("\"color\": \"#8fc866\"", "\"color\": \"green\"", "ground.color")]
    [InlineData("\"collectable\": { \"experience\": 12 }", "\"collectable\": { \"experience\": 12 }, \"obstacle\": { \"level\": 1 }", "objects[1].collectable")]
    [InlineData("\"size\": [40, 40]", "\"size\": [40]", "ground.size")]
    [InlineData("\"size\": [40, 40]", "\"size\": [40, Infinity]", "ground.size")]
    [InlineData("\"pos\": [3, 0, 3]", "\"pos\": [3, NaN, 3]", "objects[0].pos")]
    [InlineData("\"pos\": [3, 0, 3]", "\"pos\": [3, 0, 1e40]", "objects[0].pos")]
    [InlineData("\"yaw\": 90, \"palette\"", "\"yaw\": -Infinity, \"palette\"", "objects[1].yaw")]
    [InlineData("\"pos\": [0, 0, -10]", "\"pos\": [0, 0, Infinity]", "levelConfigs[0].startPoint.pos")]
    [InlineData("\"pos\": [0, 0, -10], \"yaw\": 90", "\"pos\": [0, 0, -10], \"yaw\": NaN", "levelConfigs[0].startPoint.yaw")]
    [InlineData("\"pos\": [5, 0, 5]", "\"pos\": [NaN, 0, 5]", "pigeonZones[0].pos")]
    public void A_bad_layout_is_refused_with_the_file_and_member_named(string find, string replace, string named)
    {
        // Replace returns the text unchanged when the fragment is missing. This check points at a
        // stale row instead of letting it fail later as if the builder had accepted a bad file.
        Assert.Contains(find, Layout);
        var e = Assert.Throws<ContentException>(() => Build(Layout.Replace(find, replace)));
        Assert.Contains("levels/tiny.json", e.Message);
        Assert.Contains(named, e.Message);
    }

    /// <summary>
    /// A missing palette colour is reported at the first palette that lacks it, not at the part
    /// that uses it. The last row is refused because its level window is empty, with a minimum of 5
    /// above a maximum of 2.
    /// </summary>
    [Theory]
    [InlineData("\"collectable\": { \"experience\": 1 }", "\"collectable\": { \"experiance\": 1 }", "experiance")]
    [InlineData("\"color\": \"@body\"", "\"color\": \"@paint\"", "archetypes.car.palettes[0]")]
    [InlineData("\"size\": [0.45, 0.7, 0.45]", "\"size\": [0.45, 0, 0.45]", "archetypes.cone.parts[0].size")]
    [InlineData("\"shape\": \"Cone\"", "\"shape\": \"Pyramid\"", "shape")]
    [InlineData("\"body\": { \"mass\": 8 }", "\"body\": { \"mass\": -1 }", "archetypes.car.body.mass")]
    [InlineData("\"collectable\": { \"experience\": 1 }", "\"collectable\": { \"experience\": 1, \"minLevel\": 5, \"maxLevel\": 2 }", "archetypes.cone.collectable.maxLevel")]
    public void A_bad_kit_is_refused_with_the_file_and_member_named(string find, string replace, string named)
    {
        Assert.Contains(find, Kit);
        var e = Assert.Throws<ContentException>(() => Build(kit: Kit.Replace(find, replace)));
        Assert.Contains("kit.json", e.Message);
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void A_layout_without_variants_is_refused_as_having_no_configs()
    {
        // Keeps everything before the levelConfigs member, including the comma in front of it,
        // then adds an empty list and the closing brace, so the text is still valid JSON and only
        // the missing variants can be at fault.
        var layout = Layout[..Layout.IndexOf("\"levelConfigs\"", StringComparison.Ordinal)] + "\"levelConfigs\": [] }";
        var e = Assert.Throws<ContentException>(() => Build(layout));
        Assert.Contains("levelConfigs: No configs", e.Message);
    }

    [Theory]
    [InlineData("../levels/tiny")]
    [InlineData("/etc/passwd")]
    [InlineData("levels/../../tiny")]
    public void Level_and_kit_keys_outside_the_content_folder_are_refused(string key)
    {
        // A good kit is in place, so a refusal can't come from a missing or broken one.
        File.WriteAllText(Path.Combine(_root, "kit.json"), Kit);
        var loader = new ContentLoader(new ContentStore(_root));
        LevelTemplates.Register(loader, new CityLevelBuilder());
        // The task is discarded, not awaited, so this passes only if LoadAsync throws during the
        // call itself; an exception stored in the task would go unseen.
        Assert.Throws<ContentException>(() => { _ = loader.LoadAsync<LevelTemplate>(key); });
        // The same key is tried as the kit's path, which the builder takes in its constructor and
        // resolves in GetKit.
        Assert.Throws<ContentException>(() => new CityLevelBuilder(key).GetKit(new ContentStore(_root)));
    }

    [Fact]
    public async Task A_level_loads_through_the_content_loader_once_registered()
    {
        // Called only to write the two files; the template it returns is not used.
        Build();
        var loader = new ContentLoader(new ContentStore(_root));
        LevelTemplates.Register(loader, new CityLevelBuilder());
        var template = await loader.LoadAsync<LevelTemplate>("levels/tiny");
        Assert.Equal("Tiny", template.Root.Name);
    }

    private sealed class Vector4Near(float tolerance) : IEqualityComparer<System.Numerics.Vector4>
    {
        public bool Equals(System.Numerics.Vector4 a, System.Numerics.Vector4 b) => System.Numerics.Vector4.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must not get different hashes, so all of
        /// them share one.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector4 v) => 0;
    }
}
