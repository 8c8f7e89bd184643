/*
 * Steers one pigeon by a small state machine that fires an animator trigger on each state change.
 * OnUpdate damps the position toward targetPosition, and on arrival in free flight random draws
 * pick the next move: landing, a roam point or a point near the player. Landing leads to Idle,
 * whose timer leads to Takeoff and back into the air. LandAtPosition and FlyToExternalPoint, which
 * PigeonGroupController calls, replace the target and state at any moment. OnUpdate does nothing
 * while there is no live player.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Gameplay.Pigeons;

/// <summary>
/// A flock pigeon: keeps near the creature, matches its size, flaps, glides and roams between
/// targets and lands now and then; its flock may send it anywhere at any time.
/// </summary>
public sealed class PigeonBehavior : Behaviour
{
    public enum PigeonState
    {
        Idle = 0,
        Flapping = 1,
        Gliding = 2,
        Landing = 3,
        Takeoff = 4,
        Roaming = 5,
    }

    private const float ScaleSmoothTime = 0.25f;
    private const float LandedDistance = 0.2f;
    private const float ReachedDistance = 0.5f;

    public Transform? player;
    public float baseFollowRadius = 3f;
    public float idleDuration = 4f;
    public float roamRadius = 8f;
    public float flySpeed = 4f;
    public float rotationSmoothTime = 0.2f;
    public float positionSmoothTime = 0.3f;
    public float takeoffBoost = 2f;
    public Vector3 velocity;
    public Vector3 targetPosition;
    public Animator? animator;
    public PigeonState currentState = PigeonState.Idle;
    public float stateTimer;
    public Quaternion targetRotation = Quaternion.Identity;
    public Vector3 scaleVelocity;
    public Vector3 landingTarget;

    public PigeonState CurrentState => currentState;

    /// <summary>Lands at <paramref name="position"/>.</summary>
    public void LandAtPosition(Vector3 position)
    {
        // Stored before the state changes, because ChangeState copies landingTarget into
        // targetPosition on entering Landing.
        landingTarget = position;
        ChangeState(PigeonState.Landing);
    }

    /// <summary>Flies, flapping, toward <paramref name="externalTarget"/>.</summary>
    public void FlyToExternalPoint(Vector3 externalTarget)
    {
        targetPosition = externalTarget;
        ChangeState(PigeonState.Flapping);
    }

    protected override void OnStart()
    {
        targetRotation = Transform.Rotation;
        ChangeState(PigeonState.Takeoff);
        // With a live player the pigeon goes straight on to Gliding or Flapping; without one it
        // waits in Takeoff, since OnUpdate returns early.
        if (player.Alive()) PickTargetNearPlayer();
    }

    protected override void OnUpdate()
    {
        if (!player.Alive()) return;
        var dt = Time.DeltaTime;
        var t = Transform;
        t.LocalScale = MathEx.SmoothDamp(t.LocalScale, player!.LossyScale, ref scaleVelocity, ScaleSmoothTime, dt);

        stateTimer -= dt;
        switch (currentState)
        {
            case PigeonState.Idle:
                if (stateTimer <= 0f) ChangeState(PigeonState.Takeoff);
                break;
            case PigeonState.Takeoff:
                // The kick goes into the velocity that FlyTowards hands to SmoothDamp, so the
                // pigeon springs upward and the damping then absorbs it.
                velocity += Vector3.UnitY * takeoffBoost;
                ChangeState(PigeonState.Flapping);
                PickTargetNearPlayer();
                break;
            case PigeonState.Landing:
                FlyTowards(targetPosition, dt);
                if (Vector3.Distance(t.Position, targetPosition) < LandedDistance) ChangeState(PigeonState.Idle);
                break;
            default:
                FlyTowards(targetPosition, dt);
                if (Vector3.Distance(t.Position, targetPosition) < ReachedDistance)
                {
                    var random = RandomSource.Shared;
                    // Each test draws a new number, so the odds multiply: 30% land, 0.7 × 0.6 =
                    // 42% roam and the remaining 28% pick a point near the player.
                    if (random.Value < 0.3f) ChangeState(PigeonState.Landing);
                    else if (random.Value < 0.6f) PickRoamTarget();
                    else PickTargetNearPlayer();
                }
                break;
        }

        // Covers a share of the remaining turn each frame: a tenth at dt 0.02 and a smooth time of
        // 0.2. A smooth time of zero snaps to the target instead of dividing by zero.
        t.Rotation = Quat.Slerp(t.Rotation, targetRotation, rotationSmoothTime > 0f ? dt / rotationSmoothTime : 1f);
    }

    private void PickTargetNearPlayer()
    {
        var random = RandomSource.Shared;
        var angle = random.Range(0f, MathF.PI * 2f);
        var r = random.Range(1f, baseFollowRadius);
        var k = random.Range(1f, 2.5f);
        // Height grows with distance: r = 2 and k = 1.5 put the target 2 units out and 3 above the
        // player.
        targetPosition = player!.Position + new Vector3(MathF.Cos(angle) * r, r * k, MathF.Sin(angle) * r);
        ChangeState(random.Value < 0.4f ? PigeonState.Gliding : PigeonState.Flapping);
    }

    private void PickRoamTarget()
    {
        var random = RandomSource.Shared;
        var c = random.InsideUnitCircle;
        var length = c.Length();
        // A draw at the very centre has no direction, so it gives a point straight above the
        // player rather than a division by zero.
        var dir = length < 1e-5f ? Vector2.Zero : c / length;
        var h = random.Range(2f, 4f);
        targetPosition = player!.Position + new Vector3(dir.X * roamRadius, h, dir.Y * roamRadius);
        ChangeState(PigeonState.Roaming);
    }

    private void FlyTowards(Vector3 destination, float dt)
    {
        var t = Transform;
        t.Position = MathEx.SmoothDamp(t.Position, destination, ref velocity, positionSmoothTime, flySpeed, dt);
        var toDestination = destination - t.Position;
        // At the target itself the last rotation is kept, as normalizing a zero vector gives NaN.
        if (toDestination.Length() > 1e-5f)
            targetRotation = Quat.LookRotation(Vector3.Normalize(toDestination), Vector3.UnitY);
    }

    private void ChangeState(PigeonState state)
    {
        currentState = state;
        if (animator.Alive()) animator!.SetTrigger(TriggerOf(state));
        // The default idleDuration of 4 gives a rest of 4.5 to 5.5 seconds. OnUpdate counts the
        // timer down in every state but reads it only in Idle.
        if (state == PigeonState.Idle) stateTimer = idleDuration + RandomSource.Shared.Range(0.5f, 1.5f);
        else if (state == PigeonState.Landing) targetPosition = landingTarget;
    }

    /// <summary>
    /// The space matters: PigeonAnimator uses "StandingIdle", and the controller in PigeonModel
    /// accepts both spellings.
    /// </summary>
    private static readonly int IdleTrigger = Animator.StringToHash("Standing Idle");
    private static readonly int FlappingTrigger = Animator.StringToHash("Flapping");
    private static readonly int GlidingTrigger = Animator.StringToHash("Gliding");
    private static readonly int LandingTrigger = Animator.StringToHash("Landing");
    private static readonly int TakeoffTrigger = Animator.StringToHash("Takeoff");

    /// <summary>
    /// Roaming has no trigger of its own and falls through to flapping.
    /// </summary>
    private static int TriggerOf(PigeonState state) => state switch
    {
        PigeonState.Idle => IdleTrigger,
        PigeonState.Gliding => GlidingTrigger,
        PigeonState.Landing => LandingTrigger,
        PigeonState.Takeoff => TakeoffTrigger,
        _ => FlappingTrigger,
    };
}
