/*
 * Turns a pointer press into the outcome of the level. InputModule on the same object raises the
 * press, OnInputDown casts a ray from the main camera through that point, and the type of the cube
 * it hits picks the messages and the vibration. The subscription lasts only while the component is
 * enabled.
 */
using System.Numerics;
using Common;
using Common.Message;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Vibrations;

namespace PuzzleSampleProject;

/// <summary>The sample level's root: a tap on a win cube wins the level, a tap on a lose cube loses it.</summary>
public sealed class GameLevel : Behaviour
{
    public const float TapDistance = 100f;

    /// <summary>
    /// Sent with the loss and later compared by GameManager, which adds time only for its
    /// out-of-time reason; any other id gets none.
    /// </summary>
    internal string _loseReasonId = "";
    private InputModule? _inputModule;

    public void SetUp(string loseReasonId) => _loseReasonId = loseReasonId;

    /// <summary>
    /// The module must already be on this object when this runs, since it is looked up just once;
    /// without it no press is handled.
    /// </summary>
    protected override void OnCreate() => _inputModule = GetComponent<InputModule>();

    protected override void OnEnable()
    {
        if (_inputModule is not null) _inputModule.EventInputDown += OnInputDown;
    }

    protected override void OnDisable()
    {
        if (_inputModule is not null) _inputModule.EventInputDown -= OnInputDown;
    }

    /// <summary>A press at a screen point, as the input module reports it.</summary>
    public void OnInputDown(Vector2 screenPosition)
    {
        if (Camera.Main is not { } camera) return;
        var ray = camera.ScreenPointToRay(screenPosition);
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, TapDistance)) return;
        // The collider may sit on a child of the cube, so parents are searched too. A hit on
        // something that is not a cube gives null, which matches no case, just as None does.
        switch (hit.Collider.SceneObject.GetComponentInParent<GameCube>()?.CubeType)
        {
            case GameCubeType.Lose:
                // The first action is reported before the result, so listeners hear of the level's
                // start of play before its end.
                this.DispatchMessage(new MessageGamePerformedFirstActionOnLevel());
                this.DispatchMessage(new MessageGameLevelLose { LoseReasonId = _loseReasonId });
                UIWidgetVibration.Play(this, VibrationPlaceId.GameplayActionNegative);
                break;
            case GameCubeType.Win:
                this.DispatchMessage(new MessageGamePerformedFirstActionOnLevel());
                this.DispatchMessage(new MessageGameLevelWin { RewardCoinsCount = 0 });
                UIWidgetVibration.Play(this, VibrationPlaceId.GameplayActionPositive);
                break;
        }
    }
}
