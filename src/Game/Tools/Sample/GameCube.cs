/*
 * Keeps one cube's type, which GameLevel reads when a tap hits it, and turns the cube a little
 * each frame. Pause messages reach it only while it is enabled, and they set the flag that
 * OnUpdate checks.
 */
using System.Numerics;
using Common.Message;
using Engine.Core;
using VazezeZezureduv.SharedMessages;

namespace PuzzleSampleProject;

/// <summary>A tappable cube of the sample level: turns about the vertical axis unless the level is paused.</summary>
public sealed class GameCube : Behaviour, IMessageHandler<MessageGameLevelPause>
{
    public const float DefaultRotationSpeed = 50f;

    internal GameCubeType _cubeType;
    internal float _rotationSpeed = DefaultRotationSpeed;
    /// <summary>
    /// Keeps its last value while the cube is disabled, as no pause message is received then.
    /// </summary>
    private bool _isPaused;

    public GameCubeType CubeType => _cubeType;

    public void SetUp(GameCubeType type, float rotationSpeed = DefaultRotationSpeed)
    {
        _cubeType = type;
        _rotationSpeed = rotationSpeed;
    }

    protected override void OnEnable() => this.RegisterHandler<MessageGameLevelPause>();

    protected override void OnDisable() => this.UnRegisterHandler<MessageGameLevelPause>();

    public void Handle(MessageGameLevelPause message) => _isPaused = message.IsPaused;

    protected override void OnUpdate()
    {
        if (_isPaused) return;
        // The speed is in degrees per second: 50 over a 0.02 s frame gives 1 degree, about 0.01745
        // radians.
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _rotationSpeed * Time.DeltaTime * MathF.PI / 180f);
        // With the step on the left the turn is about the parent's vertical axis, whatever the
        // cube's own tilt. Normalizing stops rounding errors from building up over many frames.
        Transform.LocalRotation = Quaternion.Normalize(step * Transform.LocalRotation);
    }
}
