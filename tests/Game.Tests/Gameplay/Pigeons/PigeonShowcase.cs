/*
 * Builds a fixed scene by code and returns its camera, which the caller uses for viewing or for
 * testing what is in view. Build places light, camera and solids first, then both spawners, and
 * passes the creature's transform to the flock spawner. It steps no frames itself, so pigeons
 * appear only once the caller runs the world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Gameplay.Pigeons;

namespace Game.Tests.Gameplay.Pigeons;

/// <summary>
/// A small street corner to look at the pigeons: ground, a few buildings, a creature stand-in, a
/// wander-zone spawner and a flock spawner, under a camera looking down the street.
/// </summary>
internal static class PigeonShowcase
{
    public static Camera Build()
    {
        RenderSettings.AmbientColor = new Color(0.5f, 0.52f, 0.58f);
        RenderSettings.ShadowPlaneHeight = 0f;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.9f, 0f);
        sun.Intensity = 0.85f;

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 50f;
        camera.ClearColor = new Color(0.62f, 0.8f, 0.94f);
        camera.Transform.Position = new Vector3(0f, 6f, -9f);
        // LookRotation takes a direction, here (0, -4.8, 12), so the position must be set before
        // this line.
        camera.Transform.Rotation = Quat.LookRotation(new Vector3(0f, 1.2f, 3f) - camera.Transform.Position);

        Solid("Street", Primitives.Plane(80f, 80f, 4), new Color(0.6f, 0.6f, 0.58f), Vector3.Zero, Vector3.One);
        // Each box is centred at half its height, here 2 for a height of 4, so that it stands on
        // the street.
        Solid("House", Primitives.Box(), new Color(0.86f, 0.55f, 0.42f), new Vector3(-6f, 2f, 8f), new Vector3(4f, 4f, 4f));
        Solid("Shop", Primitives.Box(), new Color(0.45f, 0.62f, 0.82f), new Vector3(6f, 1.5f, 6f), new Vector3(3f, 3f, 5f));
        Solid("Kiosk", Primitives.Box(), new Color(0.95f, 0.8f, 0.35f), new Vector3(2f, 0.6f, 2f), new Vector3(1.2f, 1.2f, 1.2f));
        // The radius is 0.5 * 1.2 = 0.6, equal to the height of the centre, so the sphere rests on
        // the ground.
        var creature = Solid("Creature", Primitives.Sphere(0.5f, 24, 16), new Color(0.55f, 0.3f, 0.75f), new Vector3(-1.5f, 0.6f, 1f), new Vector3(1.2f));

        var wander = PigeonSpawnerZone.Create(new Vector3(0f, 0f, 3f));
        // The zone is narrowed after Create but before the first frame, so the pigeons spawn and
        // fly close enough for the camera.
        wander.wanderZone!.zoneRadius = 4f;
        wander.wanderZone.minFlyHeight = 1.5f;
        wander.wanderZone.maxFlyHeight = 3f;
        wander.spawnRadius = 3f;
        wander.groupCount = 2;
        // Half of them start standing, to show the idle pose beside the flying ones.
        wander.settings!.landingChance = 0.6f;

        var flocks = PigeonZoneSpawner.Create(new Vector3(0f, 0f, 3f), creature.Transform);
        flocks.zoneRadius = 6f;
        flocks.maxGroups = 2;
        return camera;
    }

    /// <summary>
    /// Returns the renderer so that a caller can reach the object's transform. No collider is
    /// added: these solids are only there to be seen.
    /// </summary>
    private static MeshRenderer Solid(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material(name) { Color = color };
        r.CastShadows = true;
        return r;
    }
}
