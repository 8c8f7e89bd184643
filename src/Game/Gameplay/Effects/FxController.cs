using Engine.Core;
using Engine.Rendering;
using Game.Gameplay.Events;
using Color = System.Numerics.Vector4;

namespace Game.Gameplay.Effects;

/// <summary>The world effects of boosters and eating: booster bursts, the level-up burst, a sparkle in the eaten object's colour, and the speed trail switch.</summary>
public sealed class FxController : Behaviour
{
    /// <summary>The speed trail is on; set by the boosters and read by <see cref="Trail"/>.</summary>
    public static bool SpeedFx;

    public ParticleSystem? collectionFx;
    public ParticleSystem? sizeFx;
    public ParticleSystem? expFx;
    public ParticleSystem? timeFx;

    protected override void OnCreate()
    {
        GameEvent.PlayFx += OnPlayFx;
        GameEvent.Trail += OnTrail;
        GameEvent.CollectionStarted += OnCollected;
        GameEvent.PlayerLevelIncreased += OnPlayerLevelIncreased;
    }

    protected override void OnDestroy()
    {
        GameEvent.PlayFx -= OnPlayFx;
        GameEvent.Trail -= OnTrail;
        GameEvent.CollectionStarted -= OnCollected;
        GameEvent.PlayerLevelIncreased -= OnPlayerLevelIncreased;
    }

    public void OnPlayFx(FxType type)
    {
        var fx = type switch
        {
            FxType.Size => sizeFx,
            FxType.Exp => expFx,
            FxType.Time => timeFx,
            _ => null,
        };
        if (fx is null) return;
        fx.Stop();
        fx.Play();
    }

    public void OnTrail(bool on) => SpeedFx = on;

    public void OnCollected((string? id, int experience, int levelGap, Color color) item)
    {
        // Only things eaten at their first or second edible level sparkle, one sparkle at a time.
        if (item.levelGap > 1 || collectionFx is null || collectionFx.IsPlaying) return;
        collectionFx.StartColor = new Engine.Rendering.Color(item.color.X, item.color.Y, item.color.Z, item.color.W);
        collectionFx.Play();
    }

    public void OnPlayerLevelIncreased() => OnPlayFx(FxType.Size);
}
