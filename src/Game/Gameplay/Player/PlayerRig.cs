using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
using Game.Gameplay.Growth;

namespace Game.Gameplay.Player;

/// <summary>
/// The creature's part of the game scene, wired together: the moving body with its eating collider,
/// the scaled root the skin sits under, the outline sphere, the camera aim, the follow camera and its
/// camera, and the managers of skins, growth and teleports.
/// </summary>
public sealed class PlayerRig
{
    private PlayerRig(SceneObject body, PlayerMovement movement, Transform root, SphereCollider bodyCollider, SphereCollider outline,
        Transform aim, FollowCamera follow, Camera camera, PlayerManager manager, PlayerLevelManager growth, CameraManager cameraManager)
    {
        Body = body;
        Movement = movement;
        Root = root;
        BodyCollider = bodyCollider;
        Outline = outline;
        Aim = aim;
        Follow = follow;
        Camera = camera;
        Manager = manager;
        Growth = growth;
        CameraManager = cameraManager;
    }

    public SceneObject Body { get; }
    public PlayerMovement Movement { get; }
    public Transform Root { get; }
    public SphereCollider BodyCollider { get; }
    public SphereCollider Outline { get; }
    public Transform Aim { get; }
    public FollowCamera Follow { get; }
    public Camera Camera { get; }
    public PlayerManager Manager { get; }
    public PlayerLevelManager Growth { get; }
    public CameraManager CameraManager { get; }

    public Player? Creature => Manager.CurrentPlayer;

    /// <summary>Builds the rig in the active scene; the creature appears at the managers' start.</summary>
    public static PlayerRig Create(PlayerConfig config)
    {
        var body = new SceneObject("Player");
        var rb = body.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        rb.Mass = 5f;

        var root = new SceneObject("PlayerRoot", body.Transform);
        var bodyCollider = root.AddComponent<SphereCollider>();
        bodyCollider.Radius = 0.45f;
        bodyCollider.Center = new Vector3(0f, 0.5f, 0f);

        // The outline sphere carries a body of its own, so its contacts never reach the eating handler.
        var outlineObject = new SceneObject("OutlineSphere", body.Transform) { Layer = OutlineTrigger.OutlineLayer };
        var outlineBody = outlineObject.AddComponent<Rigidbody>();
        outlineBody.IsKinematic = true;
        outlineBody.UseGravity = false;
        var outline = outlineObject.AddComponent<SphereCollider>();
        outline.IsTrigger = true;
        outline.Radius = 3f;
        outlineObject.AddComponent<OutlineTrigger>();

        var aim = new SceneObject("PlayerAim", body.Transform);
        aim.Transform.Rotation = Quat.Euler(40f, 0f, 0f);

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = new Color(0.62f, 0.82f, 0.96f);
        var rigObject = new SceneObject("FollowCamera");
        var follow = rigObject.AddComponent<FollowCamera>();
        follow.Target = body.Transform;
        follow.Aim = aim.Transform;
        follow.OutputCamera = camera;
        follow.FollowOffset = new Vector3(0f, 9f, -7f);
        follow.XDamping = follow.YDamping = follow.ZDamping = 0.25f;
        follow.FieldOfView = 45f;

        var movement = body.AddComponent<PlayerMovement>();
        movement.rb = rb;
        movement.outlineCollider = outline;
        // A short run-up: the creature reaches full speed half a second into a steer.
        movement.speedUpCurve = AnimationCurve.Linear(0f, 0.7f, 0.5f, 1f);

        var managers = new SceneObject("PlayerManagers");
        var cameraManager = managers.AddComponent<CameraManager>();
        cameraManager.playerMovement = movement;
        cameraManager.SetCamera(follow);

        var growth = managers.AddComponent<PlayerLevelManager>();
        growth.virtualCamera = follow;
        growth.playerRoot = root.Transform;
        growth.playerMovement = movement;
        growth.playerAim = aim.Transform;

        var manager = managers.AddComponent<PlayerManager>();
        manager.playerMovement = movement;
        manager.plm = growth;
        manager.playerRoot = root.Transform;
        manager.config = config;
        movement.manager = manager;
        movement.plm = growth;

        return new PlayerRig(body, movement, root.Transform, bodyCollider, outline, aim.Transform, follow, camera, manager, growth, cameraManager);
    }
}
