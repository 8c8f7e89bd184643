/*
 * Turns stick deflection into creature movement and lets touched collectables be eaten. OnUpdate
 * and OnFixedUpdate share Steer, and _movementIsPhysical decides which of them runs it. Steer
 * records the position it expects, and the next update compares the real position with it: a
 * mismatch in OnUpdate hands over to physics, a match in OnFixedUpdate hands back. Hub events,
 * hooked between OnCreate and OnDestroy, stop the creature and change its speed booster. Speed,
 * drag limits and IsMoving are static, so instances share them.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using Game.Gameplay.Collectables;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Level;

namespace Game.Gameplay.Player;

/// <summary>
/// Moves the creature from the stick: by its transform while nothing pushes it, through its rigid
/// body (every physics step) after a push, and back once a step goes unobstructed. Starts the eating
/// of a collectable its body touches.
/// </summary>
public sealed class PlayerMovement : Behaviour, ICollisionHandler, ITriggerHandler
{
    /// <summary>
    /// Squared distance, so positions less than 0.00001 units apart count as equal.
    /// </summary>
    private const float PositionEpsilonSquared = 1e-10f;
    private const float SpeedUpLimit = 10f;

    public static float MinDrag = 0.2f;
    public static float MaxDrag = 0.8f;
    public static float RelativeMinSpeed = 0.5f;
    public static float RelativeMaxSpeed = 1.0f;

    private static float _speed = 5f;

    /// <summary>
    /// Steer writes this, so it holds its last value while movement is blocked.
    /// </summary>
    public static bool IsMoving { get; private set; }

    public static float ConfigSpeed => _speed;

    public PlayerManager? manager;
    public PlayerLevelManager? plm;
    public AnimationCurve speedUpCurve = AnimationCurve.Constant(0f, 1f, 1f);
    public Rigidbody? rb;
    public SphereCollider? outlineCollider;

    private Vector2 _direction;
    private Vector2 _dir;
    private float _movementAmount;
    private float _magnitude;
    private float _speedUpTime;
    private float _boostMultiplier = 1f;
    internal bool _movementIsPhysical;
    private bool _checkPositionInNextUpdate;
    /// <summary>
    /// Meaningful only while _checkPositionInNextUpdate is set; otherwise it may hold a stale
    /// position.
    /// </summary>
    private Vector3 _targetPosition;

    public Transform? Mouth { get; set; }

    public float SpeedUpTime => _speedUpTime;

    public float BoostMultiplier => _boostMultiplier;

    public bool IsPhysical => _movementIsPhysical;

    public static void SetSpeed(float newSpeed) => _speed = newSpeed;

    /// <summary>Puts the shared tuning and state back to their starting values (a new scene, a test).</summary>
    public static void ResetStatics()
    {
        // Static initialisers run only once, so these values must be kept equal to the ones at the
        // declarations.
        MinDrag = 0.2f;
        MaxDrag = 0.8f;
        RelativeMinSpeed = 0.5f;
        RelativeMaxSpeed = 1.0f;
        _speed = 5f;
        IsMoving = false;
    }

    public void SetOutlineRadius(float radius)
    {
        if (outlineCollider is not null) outlineCollider.Radius = radius;
    }

    public void MovePlayerToPosition(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        // A teleport is not a push: the next frame must not read it as one.
        _checkPositionInNextUpdate = false;
    }

    public void Kinematic(bool value)
    {
        if (rb is not null) rb.IsKinematic = value;
    }

    /// <summary>The speed factor of a stick deflection: from RelativeMinSpeed at MinDrag to RelativeMaxSpeed at MaxDrag.</summary>
    public static float RemappedDrag(float input)
    {
        // A range of about 0.01 or less, or an inverted one, has no useful slope, so the result is
        // full speed.
        if ((double)MaxDrag - 0.01 <= MinDrag) return RelativeMaxSpeed;
        var span = MaxDrag - MinDrag;
        // With the starting values, input 0.5 gives t = 0.5 and a factor of 0.75; input beyond
        // MaxDrag stays at 1.
        var t = span == 0f ? 0f : Math.Clamp((input - MinDrag) / span, 0f, 1f);
        return RelativeMinSpeed + (RelativeMaxSpeed - RelativeMinSpeed) * t;
    }

    protected override void OnCreate()
    {
        GameEvent.Win += OnWin;
        GameEvent.Lose += OnLose;
        GameEvent.StopPlayer += StopPlayer;
        GameEvent.BoosterUpdated += OnBoosterUpdated;
        GameEvent.PlayerKinematic += Kinematic;
    }

    protected override void OnDestroy()
    {
        // The hub's static events would keep a destroyed instance reachable, so each subscription
        // in OnCreate needs its match here.
        GameEvent.Win -= OnWin;
        GameEvent.Lose -= OnLose;
        GameEvent.StopPlayer -= StopPlayer;
        GameEvent.BoosterUpdated -= OnBoosterUpdated;
        GameEvent.PlayerKinematic -= Kinematic;
    }

    protected override void OnUpdate()
    {
        if (_movementIsPhysical || PlayerInputs.IsMovementBlocked) return;
        if (_checkPositionInNextUpdate)
        {
            // Only an outside influence can have moved the transform off the spot the last step
            // left it on.
            if (Vector3.DistanceSquared(Transform.Position, _targetPosition) >= PositionEpsilonSquared)
            {
                _movementIsPhysical = true;
                // The old target belongs to the transform step; the first physics step must set
                // its own before anything is compared.
                _checkPositionInNextUpdate = false;
                return;
            }
        }
        Steer(Time.DeltaTime, physical: false);
    }

    protected override void OnFixedUpdate()
    {
        if (!_movementIsPhysical || PlayerInputs.IsMovementBlocked) return;
        if (_checkPositionInNextUpdate && rb is not null)
        {
            // The body arrived where the last physics step aimed, so nothing obstructs it and
            // OnUpdate takes over.
            if (Vector3.DistanceSquared(rb.Position, _targetPosition) < PositionEpsilonSquared)
            {
                _movementIsPhysical = false;
                _checkPositionInNextUpdate = false;
                return;
            }
        }
        Steer(Time.FixedDeltaTime, physical: true);
    }

    private void Steer(float dt, bool physical)
    {
        if (PlayerInputs.Steering is not { } stick) return;
        _direction = stick.Direction;
        _magnitude = _direction.Length();
        // The dead zone includes MinDrag itself. Resting restarts the run-up and drops the pending
        // check, so drifting while idle is not read as a push; the movement mode stays as it is.
        if (_magnitude <= MinDrag)
        {
            _speedUpTime = 0f;
            _dir = Vector2.Zero;
            _checkPositionInNextUpdate = false;
            IsMoving = false;
            return;
        }
        if (_speedUpTime < SpeedUpLimit) _speedUpTime += dt;
        // Example: speed 5, no boost, dt 0.02, deflection 0.5 (factor 0.75) and a curve value of 1
        // give 0.075 units.
        _movementAmount = _speed * _boostMultiplier * dt * RemappedDrag(_magnitude) * speedUpCurve.Evaluate(_speedUpTime);
        var length = _direction.Length();
        // Deflection already counts through RemappedDrag, so only the heading is kept here;
        // otherwise it would scale the speed twice.
        _dir = length > 0.00001f ? _direction / length : Vector2.Zero;
        if (!physical || rb is null)
        {
            Transform.Translate(new Vector3(_movementAmount * _dir.X, 0f, _movementAmount * _dir.Y));
            // Read back after the move, so the next comparison uses the exact value the transform
            // holds.
            _targetPosition = Transform.Position;
        }
        else
        {
            var p = rb.Position;
            // Stick Y drives world Z, and the height stays the body's own.
            _targetPosition = new Vector3(p.X + _dir.X * _movementAmount, p.Y, p.Z + _dir.Y * _movementAmount);
            rb.MovePosition(_targetPosition);
        }
        _checkPositionInNextUpdate = true;
        IsMoving = true;
    }

    private void OnBoosterUpdated(bool noFx)
    {
        // Reset first, so the multiplier falls back to 1 unless the booster is both used and
        // enabled in the config.
        _boostMultiplier = 1f;
        if (BoosterStateSource.Current is var (settings, config)
            && settings is { SpeedSingle: true } && config is { enableSpeedBooster: true, speedBoosterConfig: { } speed })
            _boostMultiplier = speed.speedUpgrade;
    }

    // ---- eating --------------------------------------------------------------------------

    // Only on first touch: an object touched while still too big is eaten when it is touched again.
    public void OnCollisionEnter(Collision collision) => TryEat(collision.Collider);

    public void OnTriggerEnter(Collider other) => TryEat(other);

    private void TryEat(Collider other)
    {
        // The collider may sit on a child of the collectable, hence the search through parents.
        if (other.GetComponentInParent<Collectable>() is not { } collectable) return;
        // Collision and trigger contacts both lead here, so an object already being collected must
        // be ignored.
        if (collectable.State != CollectableState.NotCollected) return;
        var level = plm?.CurrentLevel ?? 1;
        // A collectable from level 3 is refused at level 2 and accepted at level 3.
        if (!GameManager.GameInProgress || collectable.collectableFromLevel > level) return;
        manager?.SetMouthOpenTrigger();
        collectable.Collect(level, Mouth ?? Transform);
    }

    // ---- stopping ------------------------------------------------------------------------

    private void OnWin() => StopPlayer();

    private void OnLose(string? reason) => StopPlayer();

    public void StopPlayer()
    {
        if (!IsActiveAndEnabled) return;
        StartRoutine(CoStop());
    }

    /// <summary>
    /// Halts twice, a frame apart, so velocity or stick input that returns in between is cleared
    /// too.
    /// </summary>
    private IEnumerator CoStop()
    {
        Halt();
        yield return null;
        Halt();
    }

    private void Halt()
    {
        PlayerInputs.Steering?.ResetAndHide();
        _direction = Vector2.Zero;
        // Without this, speed left from a push would keep carrying the body after the stick is
        // reset.
        if (rb is not null) rb.Velocity = Vector3.Zero;
    }
}
