/*
 * Listens for the move event from creation to destruction and passes each request on to
 * PlayerMovement. While active it runs the move as a routine that zeroes the camera damping, moves
 * the creature, waits a frame and puts the damping back, so the camera jumps along instead of
 * gliding after it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Gameplay.Events;

namespace Game.Gameplay.Player;

/// <summary>Teleports the creature on request with the follow camera's damping off for one frame.</summary>
public sealed class CameraManager : Behaviour
{
    public PlayerMovement? playerMovement;
    public FollowCamera? virtualCamera;

    private FollowCamera? _transposer;

    protected override void OnCreate()
    {
        _transposer = virtualCamera;
        GameEvent.MovePlayerToPosition += OnMovePlayerToPosition;
    }

    protected override void OnDestroy() => GameEvent.MovePlayerToPosition -= OnMovePlayerToPosition;

    /// <summary>Sets the follow camera when it was not known at creation.</summary>
    public void SetCamera(FollowCamera? camera) => _transposer = virtualCamera = camera;

    private void OnMovePlayerToPosition(Vector3 position, Quaternion rotation)
    {
        if (!IsActiveAndEnabled)
        {
            // A disabled manager moves the creature directly, without a routine, so the request
            // still takes effect; the damping stays untouched.
            playerMovement?.MovePlayerToPosition(position, rotation);
            return;
        }
        StartRoutine(CoMove(position, rotation));
    }

    private IEnumerator CoMove(Vector3 position, Quaternion rotation)
    {
        var damping = _transposer is { } t ? new Vector3(t.XDamping, t.YDamping, t.ZDamping) : Vector3.One;
        SetDamping(Vector3.Zero);
        playerMovement?.MovePlayerToPosition(position, rotation);
        // The camera needs a frame at zero damping to catch up before the old values return.
        yield return null;
        SetDamping(damping);
    }

    private void SetDamping(Vector3 d)
    {
        if (_transposer is null) return;
        _transposer.XDamping = d.X;
        _transposer.YDamping = d.Y;
        _transposer.ZDamping = d.Z;
    }
}
