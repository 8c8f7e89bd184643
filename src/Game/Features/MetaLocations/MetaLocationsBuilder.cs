using System.Numerics;
using Common.CameraHelper;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// Builds the meta-locations service object: the service, and beneath it the carousel with its
/// environment (location camera, light, background plane, the placeholders' container), hidden until
/// the screen opens.
/// </summary>
public static class MetaLocationsBuilder
{
    public static readonly Vector3 EnvironmentOffset = new(5000f, 0f, 0f);

    public static MetaLocationsService Build(Transform parent, ContentLoader? loader = null)
    {
        var obj = new SceneObject(nameof(MetaLocationsService), parent);
        var service = obj.AddComponent<MetaLocationsService>();

        var carouselObject = new SceneObject(nameof(MetaLocationsCarousel), obj.Transform);
        var environment = new SceneObject("MetaEnvironment", carouselObject.Transform);
        // Far from the level, which stays loaded behind the screen: its pigeons and props must not drift into view.
        environment.Transform.LocalPosition = EnvironmentOffset;
        environment.SetActive(false);

        var cameraObject = new SceneObject("LocationsCamera", environment.Transform);
        cameraObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, 38f * MathF.PI / 180f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Depth = 1f;
        var fit = cameraObject.AddComponent<MetaLocationCamera>();
        fit.SetUp(camera);

        var lightObject = new SceneObject("LocationsLight", environment.Transform);
        lightObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-35f * MathF.PI / 180f, 50f * MathF.PI / 180f, 0f);
        lightObject.AddComponent<Light>().Intensity = 0.9f;

        // Far behind the stage, facing the camera; the background draws its gradient on it.
        var plane = new SceneObject("Background", cameraObject.Transform);
        plane.Transform.LocalPosition = new Vector3(0f, 0f, 200f);
        plane.AddComponent<MeshFilter>();
        var planeRenderer = plane.AddComponent<MeshRenderer>();
        // Unlit, so the gradient shows its own colours rather than the sun's.
        planeRenderer.SharedMaterial = new Material("MetaBackground", Shader.Unlit);
        var background = plane.AddComponent<MetaLocationBackground>();
        background.SetUp(planeRenderer, camera);

        var container = new SceneObject("Locations", environment.Transform);
        var carousel = carouselObject.AddComponent<MetaLocationsCarousel>();
        carousel.SetUp(container.Transform, background, environment, carouselObject.AddComponent<MainCameraSwitcher>(), camera,
            BuildLockedTemplate(carouselObject.Transform), BuildFinishFxTemplate(carouselObject.Transform), loader);
        return service;
    }

    // A covered plinth with a question-mark-like post: what a location not yet open shows.
    private static SceneObject BuildLockedTemplate(Transform parent)
    {
        var root = new SceneObject("LockedLocation", parent);
        root.SetActive(false);
        Part(root.Transform, Primitives.Cylinder(0.5f, 1f, 28), new Vector3(0f, 0.15f, 0f), new Vector3(5.4f, 0.3f, 5.4f), "#8d97a6");
        Part(root.Transform, Primitives.Box(1f), new Vector3(0f, 1.2f, 0f), new Vector3(2.2f, 1.8f, 2.2f), "#b7bfcb");
        Part(root.Transform, Primitives.Cone(0.5f, 1f, 4), new Vector3(0f, 2.6f, 0f), new Vector3(3f, 1f, 3f), "#6f7987");
        Part(root.Transform, Primitives.Box(1f), new Vector3(0f, 1.1f, -1.12f), new Vector3(0.5f, 0.8f, 0.05f), "#f5c542");
        return root;
    }

    private static SceneObject BuildFinishFxTemplate(Transform parent)
    {
        var root = new SceneObject("FinishBuildingFX", parent);
        root.SetActive(false);
        root.AddComponent<MetaBuildingFinishFx>();
        var mesh = Primitives.Sphere(0.5f, 10, 6);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            Part(root.Transform, mesh, new Vector3(MathF.Cos(a) * 0.3f, 0f, MathF.Sin(a) * 0.3f), new Vector3(0.18f), i % 2 == 0 ? "#fff3a8" : "#ffd45c");
        }
        return root;
    }

    private static void Part(Transform parent, Mesh mesh, Vector3 pos, Vector3 size, string hex)
    {
        var obj = new SceneObject("part", parent);
        obj.Transform.LocalPosition = pos;
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        Color.TryParseHex(hex, out var color);
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("Meta-" + hex) { Color = color };
    }
}
