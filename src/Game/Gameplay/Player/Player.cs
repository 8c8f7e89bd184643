/*
 * Each frame the creature turns towards the stick, picks its animation state from the game and
 * movement flags, and advances the mouth; every sixth frame it also looks for food. Eating is
 * shown in one of two ways, chosen by useEatingAnimation: a blend-shape curve restarted by each
 * request, or an animator trigger limited by a cooldown. PlayerManager creates the creature,
 * supplies its level manager and forwards mouth requests to it. The animator, blend shapes, stick
 * and level manager may be missing, and the steps that need them are then skipped or simplified.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweening;
using Game.Gameplay.Collectables;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Level;

namespace Game.Gameplay.Player;

/// <summary>
/// Sits on a skin template: turns the model towards the stick, drives the animation parameters and
/// the mouth, and can tell whether edible objects are near.
/// </summary>
public sealed class Player : Behaviour
{
    public const string AnimIdleMenu = "IdleMenu";
    public const string AnimIdle = "Idle";
    public const string AnimRun = "Run";
    public const string AnimEat = "Eat";
    public const string AnimMoving = "Moving";
    public const string AnimDetected = "Objects Detected";

    // How often (in frames) the creature looks around for food; the rig opens its mouth a little then.
    private const int DetectionInterval = 6;

    public float rotationDamping = 0.28f;
    public Transform? mouth;
    public IBlendShapes? mr;
    public ICreatureAnimator? anim;
    public float animDetectionRadius = 1.5f;
    public int lm = PhysicsLayers.DefaultRaycastLayers;
    public bool useEatingAnimation;
    public float eatingAnimationCooldown = 0.3f;
    public AnimationCurve mouthCurve = new();
    public float mouthMagnitude = 100f;
    public float mouthOpenCycleTime;
    public float mouthClosedCycleTime;

    private Quaternion _joystickTargetRotation = Quaternion.Identity;
    private Vector2 _direction;
    private Quaternion _joystickRotation = Quaternion.Identity;
    private AnimState _currentState = AnimState.MenuIdle;
    private bool _mouthNeedOpen;
    private float _mouthTime;
    private PlayerLevelManager? _plm;
    private float _currentEatingAnimCooldown;
    /// <summary>
    /// Reused by each food search to avoid allocating; a search sees at most 100 colliders.
    /// </summary>
    private Collider[] hitColliders = new Collider[100];

    public Transform? Mouth => mouth;

    public AnimState CurrentState => _currentState;

    public void SetLevelManager(PlayerLevelManager? plm) => _plm = plm;

    public PlayerLevelManager? LevelManager => _plm;

    protected override void OnCreate() => GameEvent.MovePlayerToPosition += OnMovePlayerToPosition;

    protected override void OnDestroy() => GameEvent.MovePlayerToPosition -= OnMovePlayerToPosition;

    protected override void OnCloned()
    {
        base.OnCloned();
        // Gives the clone its own buffer, so two creatures can't write their search results into
        // one array.
        hitColliders = new Collider[100];
    }

    protected override void OnUpdate()
    {
        Turn();
        UpdateAnimState();
        if (!useEatingAnimation) UpdateMouth(Time.DeltaTime);
        if (Time.FrameCount % DetectionInterval == 0) CheckCollectables();
        if (_currentEatingAnimCooldown > 0f) _currentEatingAnimCooldown -= Time.DeltaTime;
    }

    private void Turn()
    {
        // Without a stick, or with one inside the dead zone, the model keeps its present heading,
        // even halfway through a turn.
        if (PlayerInputs.Steering is not { } stick) return;
        _direction = stick.Direction;
        if (_direction.Length() > PlayerMovement.MinDrag)
        {
            // Converts the stick's angle, counted from the right, into a yaw counted from forward:
            // up (0, 1) gives 90 - 90 = 0 degrees, right (1, 0) gives 90 - 0 = 90.
            var yaw = 90f - MathF.Atan2(_direction.Y, _direction.X) * (180f / MathF.PI);
            _joystickTargetRotation = Quat.Euler(0f, yaw, 0f);
        }
        else return;
        // Covers a fixed share of the remaining angle per frame, 28% by default, so the turn slows
        // as it nears the target.
        _joystickRotation = Quaternion.Slerp(_joystickRotation, _joystickTargetRotation, rotationDamping);
        Transform.Rotation = _joystickRotation;
    }

    private void UpdateAnimState()
    {
        // The menu state wins over movement: outside a running game the creature idles even if it
        // is moving.
        var wanted = !GameManager.GameInProgress ? AnimState.MenuIdle
            : PlayerMovement.IsMoving ? AnimState.GameRun : AnimState.GameIdle;
        if (wanted != _currentState) SetAnimState(wanted);
    }

    private void SetAnimState(AnimState state)
    {
        if (anim is not null)
        {
            // Clears triggers left unconsumed by earlier states, which could otherwise fire later
            // and pull the animator out of the new state.
            foreach (var (s, trigger) in StateTriggers)
                if (s != state) anim.ResetTrigger(trigger);
            anim.SetTrigger(StateTriggers[(int)state].trigger);
            anim.SetBool(AnimMoving, state == AnimState.GameRun);
        }
        _currentState = state;
    }

    /// <summary>
    /// Indexed by the enum value in SetAnimState, so the order must match AnimState.
    /// </summary>
    private static readonly (AnimState state, string trigger)[] StateTriggers =
        [(AnimState.MenuIdle, AnimIdleMenu), (AnimState.GameIdle, AnimIdle), (AnimState.GameRun, AnimRun)];

    public void SetMouthOpenTrigger()
    {
        if (!useEatingAnimation)
        {
            _mouthNeedOpen = true;
            return;
        }
        // Requests made during the cooldown are dropped, not queued.
        if (_currentEatingAnimCooldown > 0f) return;
        anim?.SetTrigger(AnimEat);
        _currentEatingAnimCooldown = eatingAnimationCooldown;
    }

    private void UpdateMouth(float dt)
    {
        // Time stops growing once it reaches 10 seconds, which holds the curve at its late value
        // until the next request.
        if (_mouthTime < 10f) _mouthTime += dt;
        if (_mouthNeedOpen)
        {
            // Resetting after the time step makes the curve start at exactly 0 in this frame; a
            // request in mid-curve restarts it.
            _mouthTime = 0f;
            _mouthNeedOpen = false;
        }
        mr?.SetBlendShapeWeight(0, mouthCurve.Evaluate(_mouthTime) * mouthMagnitude);
    }

    /// <summary>Looks for edible objects around the creature and tells the animation; true when some are near.</summary>
    public bool CheckCollectables()
    {
        // The search radius grows with the parent's scale: 1.5 at scale 2 reaches 3 units.
        var scale = Transform.Parent?.LocalScale.X ?? 1f;
        var count = Physics.OverlapSphereNonAlloc(Transform.Position, animDetectionRadius * scale, hitColliders, lm);
        bool detected;
        // With no level to compare against, any collider in range counts as food.
        if (_plm is null) detected = count > 0;
        else
        {
            detected = false;
            var level = _plm.CurrentLevel;
            // Stops at the first collectable the current level allows; colliders without a
            // Collectable are passed over.
            for (var i = 0; i < count && !detected; i++)
                detected = hitColliders[i].GetComponentInParent<Collectable>() is { } c && c.collectableFromLevel <= level;
        }
        anim?.SetBool(AnimDetected, detected);
        return detected;
    }

    private void OnMovePlayerToPosition(Vector3 position, Quaternion rotation)
    {
        // Both stored rotations are set along with the model, or the next turn would blend from
        // the heading held before the move.
        _joystickTargetRotation = rotation;
        _joystickRotation = rotation;
        Transform.Rotation = rotation;
    }
}
