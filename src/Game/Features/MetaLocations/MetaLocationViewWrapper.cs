/*
 * Fills one carousel slot with a location's 3D view. Setup stores the location's numbers and
 * subscribes to the carousel's load event; the template then arrives either straight from the
 * carousel's cache or through that event, and is cloned under this object. The stored numbers
 * bridge the gap in between, so a view that arrives late is still set up with the latest cost and
 * lock state. Destroying the placeholder ends the subscription.
 */
using Engine.Core;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The placeholder of one shown location: waits for its diorama, then holds its view (and the locked object).</summary>
public class MetaLocationViewWrapper : Behaviour
{
    internal SceneObject? _goWaitingForLocation;

    private MetaLocationView? _locationView;
    private SceneObject? _goLockedLocation;
    private string _cachedAssetReference = "";
    private MetaLocationsCarousel? _cachedMetaLocationsCarousel;
    private int _cachedCurrentFilledCost;
    private int _cachedTotalCost;
    private int[] _cachedBuildingCosts = [];
    private bool _cachedIsLocationLocked;
    private bool _cachedIsInstantBuildingsShow;
    private SceneObject? _cachedFinishBuildingFX;

    public MetaLocationView? LocationView => _locationView;
    public SceneObject? LockedLocation => _goLockedLocation;

    /// <summary>
    /// Must run before a template is delivered, because the view is set up from the values stored
    /// here. Call it once per placeholder: a call adds one subscription and OnDestroy removes one.
    /// </summary>
    public void Setup(MetaLocationsCarousel metaLocationsCarousel, string assetReference, int currentFilledCost, int totalCost,
        int[] buildingCosts, bool isLocationLocked, SceneObject? finishBuildingFX, bool isInstantBuildingsShow)
    {
        _goWaitingForLocation?.SetActive(true);
        _cachedMetaLocationsCarousel = metaLocationsCarousel;
        _cachedAssetReference = assetReference;
        _cachedCurrentFilledCost = currentFilledCost;
        _cachedTotalCost = totalCost;
        _cachedBuildingCosts = buildingCosts;
        _cachedIsLocationLocked = isLocationLocked;
        _cachedFinishBuildingFX = finishBuildingFX;
        _cachedIsInstantBuildingsShow = isInstantBuildingsShow;
        metaLocationsCarousel.EventPrefabLoaded += OnLocationPrefabLoaded;
    }

    /// <summary>
    /// The event announces whichever template finished loading, including preloaded ones of other
    /// locations, so the key is compared before the template is taken.
    /// </summary>
    public void OnLocationPrefabLoaded(string assetReference, SceneObject template)
    {
        if (string.Equals(assetReference, _cachedAssetReference, StringComparison.Ordinal)) OnLocationPrefabLoaded(template);
    }

    public void OnLocationPrefabLoaded(SceneObject template)
    {
        // The first template wins; a repeated delivery would otherwise stack a second view in the
        // slot.
        if (_locationView is not null) return;
        _goWaitingForLocation?.SetActive(false);
        var made = SceneObject.Instantiate(template, Transform);
        made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        made.SetActive(true);
        _locationView = made.GetComponent<MetaLocationView>();
        _locationView?.Setup(_cachedMetaLocationsCarousel, _cachedCurrentFilledCost, _cachedTotalCost, _cachedBuildingCosts,
            _cachedFinishBuildingFX, _cachedIsInstantBuildingsShow);
        // A locked location still gets a complete view, merely hidden, so ResetView can reveal it
        // on unlocking without another load.
        if (_cachedIsLocationLocked) made.SetActive(false);
    }

    public void InstantiateFromLockedPrefab(SceneObject? lockedPrefab)
    {
        _goWaitingForLocation?.SetActive(false);
        if (lockedPrefab is null) return;
        _goLockedLocation = SceneObject.Instantiate(lockedPrefab, Transform);
        _goLockedLocation.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        _goLockedLocation.SetActive(true);
    }

    public void ResetView(bool isLocationLocked, int filledCost)
    {
        _cachedCurrentFilledCost = filledCost;
        if (_locationView is { } view)
        {
            view.ForceSetFilledCost(filledCost);
            view.SceneObject.SetActive(!isLocationLocked);
        }
        // Stored even when no view exists yet: a template that arrives later reads this flag and
        // the cost above.
        _cachedIsLocationLocked = isLocationLocked;
        _goLockedLocation?.SetActive(isLocationLocked);
    }

    public void EnableUpdate(bool status)
    {
        if (_locationView is { } view) view.Enabled = status;
    }

    public void LockUpdate(bool status)
    {
        if (_locationView is { } view) view.IsUpdateLocked = status;
    }

    protected override void OnDestroy()
    {
        if (_cachedMetaLocationsCarousel is { } carousel) carousel.EventPrefabLoaded -= OnLocationPrefabLoaded;
    }
}
