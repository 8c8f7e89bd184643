/*
 * Moves one pigeon through Flying, Landing, IdleOnGround and back, with ScaredTakeoff as a second
 * way off the ground. OnUpdate runs the current state: in the air it steers toward currentTarget
 * and tests the distance to it, on the ground it counts down idleTimer. ChangeState then sets up
 * the next state's animation, timer or target. Flying gets only its animation stretch there, so
 * callers follow it with PickNewFlyingTarget. Points come from the wander zone; speeds, chances
 * and most times come from the settings.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Gameplay.Pigeons;

/// <summary>
/// A wander-zone pigeon: flies between random points of its zone, now flapping and now gliding,
/// banks into turns, sometimes lands, stands idle and takes off again, and takes fright when
/// something touches it on the ground.
/// </summary>
public sealed class PigeonBrain : Behaviour
{
    public enum PigeonState
    {
        Flying = 0,
        Landing = 1,
        IdleOnGround = 2,
        ScaredTakeoff = 3,
    }

    private const float MaxBankDegrees = 25f;

    public Transform? player;
    public PigeonWanderZone? wanderZone;
    public PigeonSettingsSO? settings;
    public PigeonAnimator? pigeonAnimator;
    public Rigidbody? rb;
    public float glideTimer;
    public bool isGliding;
    public bool isLandingToGround;
    public bool allowInfiniteIdle;
    public Vector3 smoothedVelocity;
    public float bankAmount;
    public Quaternion currentVisualRotation = Quaternion.Identity;
    public PigeonState currentState;
    public Vector3 currentTarget;
    public float idleTimer;

    public PigeonState CurrentState => currentState;

    /// <summary>Takes fright when standing on the ground; does nothing otherwise.</summary>
    public void Scare()
    {
        if (currentState == PigeonState.IdleOnGround) ChangeState(PigeonState.ScaredTakeoff);
    }

    protected override void OnCreate()
    {
        pigeonAnimator = GetComponent<PigeonAnimator>();
        rb = GetComponent<Rigidbody>();
    }

    protected override void OnStart()
    {
        // Start-up is not repeated, so settings and wanderZone must be assigned by now for the
        // first stretch and target to be chosen here.
        if (!Ready) return;
        currentState = PigeonState.Flying;
        StartFlyingPhase();
        PickNewFlyingTarget();
        // Starts the smoothed rotation at the placed one, so the first update turns from there and
        // not from the identity.
        currentVisualRotation = Transform.Rotation;
    }

    private bool Ready => settings is not null && wanderZone.Alive();

    protected override void OnUpdate()
    {
        if (!Ready) return;
        var s = settings!;
        var dt = Time.DeltaTime;
        switch (currentState)
        {
            case PigeonState.Flying:
                glideTimer -= dt;
                if (glideTimer <= 0f)
                {
                    isGliding = !isGliding;
                    // Later stretches of a phase use a fixed range, whatever the settings say.
                    glideTimer = RandomSource.Shared.Range(1.5f, 3.5f);
                    PlayStretch();
                }
                MoveTowardsTarget(s.flySpeed, dt);
                if (DistanceToTarget < s.reachDistance)
                {
                    // A ground target is first approached at flySpeed; Landing then draws another
                    // ground point and approaches that at landingSpeed.
                    if (isLandingToGround) ChangeState(PigeonState.Landing);
                    else PickNewFlyingTarget();
                }
                break;
            case PigeonState.Landing:
                MoveTowardsTarget(s.landingSpeed, dt);
                if (DistanceToTarget < s.reachDistance) ChangeState(PigeonState.IdleOnGround);
                break;
            case PigeonState.IdleOnGround:
                idleTimer -= dt;
                if (idleTimer <= 0f)
                {
                    ChangeState(PigeonState.Flying);
                    // Also sets isLandingToGround anew, which Landing left true; without this call
                    // the pigeon would still be at its old target and go straight back to Landing.
                    PickNewFlyingTarget();
                }
                break;
            case PigeonState.ScaredTakeoff:
                MoveTowardsTarget(s.scaredFlySpeed, dt);
                // Measured to the scared target, not to the danger point.
                if (DistanceToTarget > s.safeDistanceFromPlayer)
                {
                    ChangeState(PigeonState.Flying);
                    PickNewFlyingTarget();
                }
                break;
        }
        // The bank is multiplied in only here and stays out of currentVisualRotation, so the roll
        // does not build up from frame to frame.
        Transform.Rotation = currentVisualRotation * Quat.AngleAxis(bankAmount, Vector3.UnitZ);
    }

    private float DistanceToTarget => Vector3.Distance(Transform.Position, currentTarget);

    private void ChangeState(PigeonState state)
    {
        currentState = state;
        switch (state)
        {
            case PigeonState.Flying:
                StartFlyingPhase();
                break;
            case PigeonState.Landing:
                pigeonAnimator?.PlayLanding();
                // Lands at a fresh ground point, not the one just reached.
                currentTarget = wanderZone!.GetGroundTarget();
                isLandingToGround = true;
                break;
            case PigeonState.IdleOnGround:
                pigeonAnimator?.PlayIdle();
                idleTimer = RandomSource.Shared.Range(settings!.minIdleTime, settings.maxIdleTime);
                break;
            case PigeonState.ScaredTakeoff:
                pigeonAnimator?.PlayTakeoff();
                // Without a live player the pigeon's own position serves as the danger point.
                var danger = player.Alive() ? player!.Position : Transform.Position;
                currentTarget = wanderZone!.GetScaredFlyTargetAwayFrom(danger);
                break;
        }
    }

    private void StartFlyingPhase()
    {
        var s = settings!;
        // The kind of stretch is drawn first because it decides which range of times applies.
        isGliding = RandomSource.Shared.Value < s.glideStartChance;
        glideTimer = isGliding
            ? RandomSource.Shared.Range(s.minGlideTime, s.maxGlideTime)
            : RandomSource.Shared.Range(s.minFlapTime, s.maxFlapTime);
        PlayStretch();
    }

    private void PlayStretch()
    {
        if (isGliding) pigeonAnimator?.PlayGliding();
        else pigeonAnimator?.PlayFlapping();
    }

    private void PickNewFlyingTarget()
    {
        if (RandomSource.Shared.Value < settings!.landingChance)
        {
            currentTarget = wanderZone!.GetGroundTarget();
            isLandingToGround = true;
        }
        else
        {
            currentTarget = wanderZone!.GetAirTarget();
            isLandingToGround = false;
        }
    }

    private void MoveTowardsTarget(float speed, float dt)
    {
        var t = Transform;
        var toTarget = currentTarget - t.Position;
        var distance = toTarget.Length();
        var dir = distance < 1e-5f ? Vector3.Zero : toTarget / distance;
        // Closes part of the gap to the wanted velocity, 6% per frame at dt 0.02, so turns curve.
        // The clamp keeps a long frame from overshooting.
        smoothedVelocity += (dir * speed - smoothedVelocity) * MathEx.Clamp01(3f * dt);
        t.Position += smoothedVelocity * dt;

        // A zero velocity has no direction to look along, hence the separate case.
        var heading = smoothedVelocity == Vector3.Zero ? Quaternion.Identity : Quat.LookRotation(smoothedVelocity, Vector3.UnitY);
        currentVisualRotation = Quat.Slerp(currentVisualRotation, heading, 4f * dt);

        // Taken in the pigeon's own frame, which still has the last update's rotation because
        // OnUpdate assigns the new one afterwards. A sideways speed of 0.5 gives a bank target of
        // -12.5 degrees; from 1 upward it stays at -25.
        var sideways = t.InverseTransformDirection(smoothedVelocity).X;
        var bankTarget = -MathEx.Clamp(sideways, -1f, 1f) * MaxBankDegrees;
        bankAmount += (bankTarget - bankAmount) * MathEx.Clamp01(4f * dt);
    }
}
