/*
 * Plays a haptic for a CollectionStarted event unless the cooldown is running or haptics are
 * disabled. The handler plays and then restarts the cooldown, which OnUpdate counts down. Both
 * play methods get the vibrations service through Service, which looks it up on demand and caches
 * it. PlayVibroTest ignores the cooldown and the disable flag.
 */
using Common.ServiceLocator;
using Engine.Core;
using Game.Gameplay.Events;
using VazezeZezureduv.Vibrations;
using Haptic = VantorixSDK.Module.Vibrations.VibrationType;
using Color = System.Numerics.Vector4;

namespace Game.Gameplay.Effects;

/// <summary>A haptic tick when something starts being eaten, at most one per 0.02 s, through the vibrations service when it is registered.</summary>
public sealed class GameVibroManager : Behaviour
{
    public const float VIBRATION_COOLDOWN = 0.02f;
    public const string EatPlaceId = "SpendingMetaCurrency";
    public const string TestPlaceId = "ClickedTab";

    public static GameVibroManager? Instance { get; private set; }

    /// <summary>Developer selector for <see cref="PlayVibroTest"/>: 0 and 1 place ids, 2 and 3 haptic kinds.</summary>
    public static int VibrationType;

    public bool disableVibro;

    private VibrationsService? _cachedVibrationService;
    private float _currentCooldown;

    public float CurrentCooldown => _currentCooldown;

    protected override void OnCreate()
    {
        Instance = this;
        GameEvent.CollectionStarted += OnCollectionStared;
    }

    protected override void OnDestroy()
    {
        GameEvent.CollectionStarted -= OnCollectionStared;
        // A newer component may have taken the slot since, so it is cleared only by its current
        // holder.
        if (Instance == this) Instance = null;
    }

    protected override void OnUpdate()
    {
        // With 0.016 s frames, 0.02 falls to 0.004, which still blocks, then to -0.012, which lets
        // the next haptic through.
        if (_currentCooldown > 0f) _currentCooldown -= Time.DeltaTime;
    }

    public void OnCollectionStared((string? id, int experience, int levelGap, Color color) item)
    {
        if (_currentCooldown > 0f || disableVibro) return;
        PlayVibro();
        // Restarted even when no service was found, because PlayVibro does not report whether it
        // played.
        _currentCooldown = VIBRATION_COOLDOWN;
    }

    public void PlayVibro()
    {
        if (Service() is not { } service) return;
        try
        {
            service.Play(EatPlaceId);
        }
        catch (KeyNotFoundException)
        {
            // A haptic table without this place is not worth stopping a meal for.
        }
    }

    public void PlayVibroTest()
    {
        if (Service() is not { } service) return;
        // Other values play nothing.
        switch (VibrationType)
        {
            case 0: service.Play(TestPlaceId); break;
            case 1: service.Play(EatPlaceId); break;
            case 2: service.Play(Haptic.ShortComplete); break;
            case 3: service.Play(Haptic.LightImpact); break;
        }
    }

    private VibrationsService? Service()
    {
        // A failed lookup is not remembered, so a service registered later is found on the next
        // call.
        if (_cachedVibrationService is null && ServiceLocator.IsRegistered<VibrationsService>())
            _cachedVibrationService = ServiceLocator.Resolve<VibrationsService>();
        return _cachedVibrationService;
    }
}
