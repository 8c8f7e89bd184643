using Engine.Core;
using Engine.Rendering;
using Game.Gameplay.Level;

namespace Game.Gameplay.Scenes;

/// <summary>
/// Keeps the level's camera off until the first level stands in the scene, so the menu opens over a
/// plain backdrop rather than over the creature alone in an empty sky while the city is still loading.
/// </summary>
public sealed class FirstLevelCurtain : Behaviour
{
    public Camera? cam;
    public LevelManager? levels;

    /// <summary>True once the first level is in and the camera shows it.</summary>
    public bool Lifted { get; private set; }

    /// <summary>Switches the camera off until the first level is in.</summary>
    public void Close()
    {
        if (Lifted || cam is null) return;
        cam.Enabled = false;
    }

    protected override void OnStart() => TryLift();

    // Late, so a level that arrives during this frame's update shows in this very frame.
    protected override void OnLateUpdate() => TryLift();

    private void TryLift()
    {
        if (Lifted || levels?.CurrentLevel is null) return;
        Lifted = true;
        if (cam is not null) cam.Enabled = true;
        Enabled = false;
    }
}
