/*
 * Runs the stage on which meta locations are shown, from camera switching to template loading.
 * Enter opens the stage, ShowLocation puts a location in a fresh placeholder,
 * AsyncSwitchToLocation slides from the old one to the new, and Exit clears the stage. Templates
 * are loaded on demand, cached by asset reference and announced through EventPrefabLoaded, which
 * waiting placeholders listen to. Spending requests go down to the current placeholder's view,
 * while progress reports come back through public methods that raise the matching events. IsActive
 * ties these together: it decides whether a load that ends late is kept.
 */
using System.Numerics;
using Common.CameraHelper;
using Engine.Content;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tweening;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// The increment is the amount just paid, not a total: the service subtracts it from the run's
/// currency and adds it to the run's filled cost.
/// </summary>
public delegate void ActionFilledLocationCost(int increment, int buildingIndex, bool isBuildingCompleted, bool isLocationCompleted);

public delegate void ActionLocationFillProgressUpdated(int locationFilledCost, int buildingIndex, bool isBuildingCompleted);

/// <summary>
/// The 3D side of the meta-locations screen: switches the main camera and the environment, loads and
/// keeps the diorama templates, shows one location at a time in a placeholder and slides between them.
/// </summary>
public class MetaLocationsCarousel : Behaviour
{
    public const float SlideDistance = 10f;
    public const float SlideDuration = 0.3f;
    public const float SlideDurationFromContinue = 0.7f;

    internal Transform? _trLocationsContainer;
    internal MetaLocationViewWrapper? _prefabLocationPlaceholder;
    internal SceneObject? _prefabLockedLocation;
    internal MetaLocationBackground? _locationBackground;
    internal SceneObject? _goEnvironment;
    internal MainCameraSwitcher? _mainCameraSwitcher;
    internal Camera? _locationsCamera;
    internal SceneObject? _finishBuildingFX;
    internal ContentLoader? _contentLoader;

    /// <summary>The environment the placeholders live in; a null loader makes one over an empty store on first use.</summary>
    public void SetUp(Transform locationsContainer, MetaLocationBackground locationBackground, SceneObject environment,
        MainCameraSwitcher mainCameraSwitcher, Camera locationsCamera, SceneObject prefabLockedLocation, SceneObject finishBuildingFx,
        ContentLoader? contentLoader)
    {
        _trLocationsContainer = locationsContainer;
        _locationBackground = locationBackground;
        _goEnvironment = environment;
        _mainCameraSwitcher = mainCameraSwitcher;
        _locationsCamera = locationsCamera;
        _prefabLockedLocation = prefabLockedLocation;
        _finishBuildingFX = finishBuildingFx;
        _contentLoader = contentLoader;
    }

    /// <summary>
    /// The carousel owns these templates; placeholders hold clones. Dropping an entry takes both
    /// Release and removal of the key.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _cachedLocationPrefabs = new(StringComparer.Ordinal);
    /// <summary>
    /// Templates named here stay cached through Exit and are kept even if their load ends while the
    /// screen is closed.
    /// </summary>
    private readonly List<string> _essentialLocationReferences = [];
    /// <summary>
    /// Keys stay here while their load is in flight, which stops a second request from starting a
    /// parallel load.
    /// </summary>
    private readonly List<string> _currentlyLoadingLocationReferences = [];
    private MetaLocationViewWrapper? _currentLocationPlaceholder;

    public bool IsActive { get; private set; }
    public bool IsSwitching { get; private set; }
    public MetaLocationViewWrapper? CurrentLocationPlaceholder => _currentLocationPlaceholder;
    public IReadOnlyCollection<string> CachedLocationReferences => _cachedLocationPrefabs.Keys;
    public IReadOnlyList<string> EssentialLocationReferences => _essentialLocationReferences;
    public bool IsLoading => _currentlyLoadingLocationReferences.Count > 0;

    public event Action<string, SceneObject>? EventPrefabLoaded;
    public event ActionFilledLocationCost? EventFilledLocationCost;
    public event ActionLocationFillProgressUpdated? EventLocationProgressByBuildingCounterUpdated;
    public event Action<Vector3, int>? EventLocationBuildingCounterUpdated;
    public event Action<int>? EventLocationForceSetFilledCost;

    private Transform Container => _trLocationsContainer ?? Transform;

    public void Enter()
    {
        IsActive = true;
        _mainCameraSwitcher?.TryEnableMainCamera(false);
        _goEnvironment?.SetActive(true);
    }

    /// <summary>
    /// IsActive is cleared first, so a load still in flight releases its result on completion
    /// unless the location is essential.
    /// </summary>
    public void Exit()
    {
        IsActive = false;
        IsSwitching = false;
        // Counting down keeps the remaining indices valid if a destroyed child leaves the list at
        // once.
        for (var i = Container.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(Container.GetChild(i).SceneObject);
        _currentLocationPlaceholder = null;
        // The keys are copied because entries are removed inside the loop.
        foreach (var key in _cachedLocationPrefabs.Keys.ToList())
        {
            if (_essentialLocationReferences.Contains(key)) continue;
            Release(key, _cachedLocationPrefabs[key]);
            _cachedLocationPrefabs.Remove(key);
        }
        _goEnvironment?.SetActive(false);
        _mainCameraSwitcher?.TryEnableMainCamera(true);
    }

    /// <summary>
    /// Replaces the essential list. A template that is no longer listed stays cached until the next
    /// Exit, and duplicate or already cached keys are dropped by the loader's own check.
    /// </summary>
    public void PreLoadEssentialLocations(IEnumerable<MetaLocationEntryConfig> entries)
    {
        _essentialLocationReferences.Clear();
        foreach (var e in entries)
            if (!string.IsNullOrEmpty(e.PrefabReferenceLocation)) _essentialLocationReferences.Add(e.PrefabReferenceLocation);
        foreach (var key in _essentialLocationReferences.ToList()) AsyncLoadLocationPrefab(key).Forget();
    }

    /// <summary>
    /// A zero offset shows the location in place, with instant buildings off; an offset such as 10
    /// or -10, used for slides, turns them on.
    /// </summary>
    public void ShowLocation(MetaLocationEntryConfig locationConfig, int currentFilledCost, bool isLocationLocked, float xOffset, float backgroundSwitchDuration)
    {
        var placeholder = CreatePlaceholder(xOffset);
        var key = locationConfig.PrefabReferenceLocation;
        // Setup comes before the template is requested, so the placeholder is already subscribed
        // if the load completes at once.
        placeholder.Setup(this, key, currentFilledCost, locationConfig.TotalCost, locationConfig.BuildingsCosts,
            isLocationLocked, _finishBuildingFX, MathF.Abs(xOffset) > 0.01f);
        if (!string.IsNullOrEmpty(key)) InsertLocationPrefab(placeholder, key);
        if (isLocationLocked) placeholder.InstantiateFromLockedPrefab(_prefabLockedLocation);
        _currentLocationPlaceholder = placeholder;
        _locationBackground?.SetBackground(locationConfig.BackgroundMaterial, backgroundSwitchDuration);
    }

    public void SwitchToLocation(MetaLocationEntryConfig targetLocation, int direction, int locationFilledCost, bool isLocationLocked, bool isLocationUnlockedFromContinue) =>
        AsyncSwitchToLocation(targetLocation, direction, locationFilledCost, isLocationLocked, isLocationUnlockedFromContinue).Forget();

    /// <summary>
    /// With direction 1 the new placeholder starts at x = 10 and both move by -10: the old one goes
    /// from 0 to -10, the new one from 10 to 0. A normal slide takes 0.3 s and its background
    /// change 0.3 / 1.5 = 0.2 s, so the background settles first.
    /// </summary>
    public async Task AsyncSwitchToLocation(MetaLocationEntryConfig targetLocation, int direction, int locationFilledCost, bool isLocationLocked, bool isLocationUnlockedFromContinue)
    {
        IsSwitching = true;
        var previous = _currentLocationPlaceholder;
        // The outgoing view stops updating while it slides away.
        previous?.EnableUpdate(false);
        var d = isLocationUnlockedFromContinue ? SlideDurationFromContinue : SlideDuration;
        ShowLocation(targetLocation, locationFilledCost, isLocationLocked, direction * SlideDistance, d / 1.5f);
        var shift = -direction * SlideDistance;
        var moves = new List<Task>(2);
        // The previous placeholder is null when nothing was shown before; then the new one slides
        // in alone.
        foreach (var p in new[] { previous, _currentLocationPlaceholder })
        {
            if (p is null) continue;
            var to = p.Transform.LocalPosition + new Vector3(shift, 0f, 0f);
            moves.Add(p.Transform.TweenLocalMove(to, d).SetEase(Ease.OutSine).AsTask());
        }
        await Task.WhenAll(moves);
        IsSwitching = false;
        // Exit may have run during the slide and destroyed the placeholders already, hence both
        // the active and the alive check.
        if (IsActive && previous is not null && previous.SceneObject.IsAlive) SceneObject.Destroy(previous.SceneObject);
    }

    public void SetFilledCost(bool isLocationLocked, int filledCost) => _currentLocationPlaceholder?.ResetView(isLocationLocked, filledCost);

    /// <summary>
    /// Called once per frame of a spending run. It does nothing until the diorama has arrived, so
    /// the run just waits.
    /// </summary>
    public void SpendCurrency(int maxCurrencyCanSpend, Camera? uiCamera, FlyInstancer_02? flyInstancer) =>
        _currentLocationPlaceholder?.LocationView?.SpendCurrency(maxCurrencyCanSpend, _locationsCamera, uiCamera, flyInstancer);

    public void SpendCurrencyEnd()
    {
        if (_currentLocationPlaceholder?.LocationView is { } view) view.IsFillingCost = false;
    }

    public void LockLocationViewUpdate(bool status) => _currentLocationPlaceholder?.LockUpdate(status);

    /// <summary>
    /// Converts the position with the location camera, since listeners receive screen coordinates.
    /// Without a camera the world position is passed on unchanged.
    /// </summary>
    public void UpdateLocationBuildingCounter(Vector3 worldPosition, int filledCounter)
    {
        var screen = _locationsCamera?.WorldToScreenPoint(worldPosition) ?? worldPosition;
        EventLocationBuildingCounterUpdated?.Invoke(screen, filledCounter);
    }

    public void UpdateLocationProgressByBuildingCounter(int locationFilledCost, int buildingIndex, bool isBuildingCompleted) =>
        EventLocationProgressByBuildingCounterUpdated?.Invoke(locationFilledCost, buildingIndex, isBuildingCompleted);

    public void FilledLocationCost(int increment, int buildingIndex, bool isBuildingCompleted, bool isLocationCompleted) =>
        EventFilledLocationCost?.Invoke(increment, buildingIndex, isBuildingCompleted, isLocationCompleted);

    public void ForcedSetFilledCost(int filledCost) => EventLocationForceSetFilledCost?.Invoke(filledCost);

    /// <summary>
    /// Returns at once if the template is cached or already loading, so awaiting this does not
    /// guarantee a template; EventPrefabLoaded reports its arrival. Failures are logged here and do
    /// not reach the caller.
    /// </summary>
    public async Task AsyncLoadLocationPrefab(string assetReference)
    {
        if (_cachedLocationPrefabs.ContainsKey(assetReference) || _currentlyLoadingLocationReferences.Contains(assetReference)) return;
        _currentlyLoadingLocationReferences.Add(assetReference);
        var loader = Loader;
        SceneObject? template = null;
        try
        {
            var diorama = await loader.LoadAsync<MetaLocationDiorama>(assetReference);
            MetaLocationDioramaBuilder.Check(diorama, assetReference);
            template = MetaLocationDioramaBuilder.Build(diorama, assetReference);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
        finally
        {
            // Cleared on success and failure alike, so a failed key can be requested again, and
            // before the event below, so listeners no longer see this key as loading.
            _currentlyLoadingLocationReferences.Remove(assetReference);
        }
        if (template is null)
        {
            // The reference is given back to the loader also when the load, the check or the build
            // threw.
            loader.Release(assetReference);
            return;
        }
        // If the screen closed during the load, a non-essential template has no user left and is
        // destroyed and released instead of cached.
        if (IsActive || _essentialLocationReferences.Contains(assetReference))
        {
            // Cached before the event, so a listener that shows the same location finds the
            // template at once.
            _cachedLocationPrefabs[assetReference] = template;
            EventPrefabLoaded?.Invoke(assetReference, template);
        }
        else Release(assetReference, template);
    }

    /// <summary>
    /// A cached template is inserted immediately; otherwise the placeholder gets it later through
    /// its subscription.
    /// </summary>
    private void InsertLocationPrefab(MetaLocationViewWrapper placeholder, string assetReference)
    {
        if (_cachedLocationPrefabs.TryGetValue(assetReference, out var template)) placeholder.OnLocationPrefabLoaded(template);
        else AsyncLoadLocationPrefab(assetReference).Forget();
    }

    private MetaLocationViewWrapper CreatePlaceholder(float xOffset)
    {
        MetaLocationViewWrapper placeholder;
        if (_prefabLocationPlaceholder is { } prefab) placeholder = SceneObject.Instantiate(prefab, Container);
        else placeholder = new SceneObject("LocationPlaceholder", Container).AddComponent<MetaLocationViewWrapper>();
        placeholder.Transform.LocalPosition = new Vector3(xOffset, 0f, 0f);
        return placeholder;
    }

    /// <summary>
    /// Undoes one load: destroys the built template and returns the content to the loader. The
    /// caller handles the cache entry.
    /// </summary>
    private void Release(string key, SceneObject template)
    {
        SceneObject.Destroy(template);
        Loader.Release(key);
    }

    private ContentLoader Loader => _contentLoader ??= new ContentLoader(new ContentStore());
}
