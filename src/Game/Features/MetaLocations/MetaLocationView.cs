/*
 * Tracks how much of a location's cost is paid and which building is being filled. Setup or
 * ForceSetFilledCost turns a paid total into building states and a current building; SpendCurrency
 * then only arms a run, and OnFixedUpdate advances it, reporting to the carousel as it goes. A
 * finished building hands over to CoFinishBuilding, which moves on to the next, while a full
 * location ends the run and starts AsyncCompleteLocation. The paid total, the current building's
 * count and its progress fraction must stay in step, since each portion is worked out from them.
 */
using System.Collections;
using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Rendering;
using Engine.Tweening;
using VazezeZezureduv.Audio;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// The root of a diorama: shows how far the location is built and, during a spending run, fills the
/// current building on the physics clock, sending a portion of currency every fifth step.
/// </summary>
public class MetaLocationView : Behaviour
{
    public const int CurrencyFlyFrequencyPreFrames = 5;

    internal MetaBuilding[] _buildings = [];
    internal float _fillSpeed = 0.6f;

    /// <summary>The buildings in the order they are built.</summary>
    public IReadOnlyList<MetaBuilding> Buildings => _buildings;

    public void SetUp(MetaBuilding[] buildings) => _buildings = buildings;

    private MetaLocationsCarousel? _cachedLocationsCarousel;
    private bool _isFillingCost;
    private int _cachedMaxCurrencyCanSpend;
    private int _counterCurrencySpend;
    private int _currentLocationFilledCost;
    private int _cachedLocationTotalCost;
    /// <summary>
    /// Currency already sent to the current building, which can run ahead of the building's own
    /// FilledCost while items are in flight.
    /// </summary>
    private int _currentBuildingFilledCost;
    private int _framesCounter;
    private float _fillAcceleration;
    /// <summary>
    /// Progress of the current building, where 1 is full; it can pass 1 between sends, so users of
    /// it clamp.
    /// </summary>
    private float _buildingLerpT;
    private int _currentBuildingIndex = -1;
    private FlyInstancer_02? _cachedFlyInstancer;
    private Camera? _cachedLocationsCamera;
    private Camera? _cachedUICamera;
    private bool _isCompletingBuilding;
    private SceneObject? _cachedFinishBuildingFX;
    private CancellationTokenSource? _lifetime;

    /// <summary>
    /// Holds back filling, the move to the next building and the completion spin, but not the
    /// counters.
    /// </summary>
    public bool IsUpdateLocked { get; set; }
    public bool IsFillingCost { get => _isFillingCost; set => _isFillingCost = value; }
    public bool IsCompletingBuilding => _isCompletingBuilding;
    public int CurrentBuildingIndex => _currentBuildingIndex;
    public float BuildingLerpT => _buildingLerpT;
    public float FillAcceleration => _fillAcceleration;
    public int CurrentLocationFilledCost => _currentLocationFilledCost;
    public int CounterCurrencySpend => _counterCurrencySpend;
    /// <summary>
    /// Also true before Setup, when both amounts are 0, so SpendCurrency does nothing until then.
    /// </summary>
    public bool IsLocationFull => _currentLocationFilledCost >= _cachedLocationTotalCost;

    public void Setup(MetaLocationsCarousel? locationsCarousel, int currentFilledCost, int totalCost, int[] buildingCosts,
        SceneObject? finishBuildingFX, bool isInstantBuildingsShow)
    {
        _cachedLocationsCarousel = locationsCarousel;
        _cachedFinishBuildingFX = finishBuildingFX;
        _currentLocationFilledCost = currentFilledCost;
        _cachedLocationTotalCost = totalCost;
        // Costs go in before FillBuildingsView, which reads them; a building without an entry gets
        // 0 and counts as full.
        for (var i = 0; i < _buildings.Length; i++)
            _buildings[i].cost = i < buildingCosts.Length ? buildingCosts[i] : 0;
        FillBuildingsView(currentFilledCost, isInstantBuildingsShow);
    }

    /// <summary>
    /// Ignored during a run or on a full location. Progress within the current building is kept, so
    /// a new run continues where the last one stopped.
    /// </summary>
    public void SpendCurrency(int maxCurrencyCanSpend, Camera? locationsCamera, Camera? uiCamera, FlyInstancer_02? flyInstancer)
    {
        if (_isFillingCost || IsLocationFull) return;
        _cachedLocationsCamera = locationsCamera;
        _cachedUICamera = uiCamera;
        _cachedFlyInstancer = flyInstancer;
        _cachedMaxCurrencyCanSpend = maxCurrencyCanSpend;
        _counterCurrencySpend = 0;
        _framesCounter = 0;
        _fillAcceleration = 0.1f;
        _isFillingCost = true;
    }

    public void ForceSetFilledCost(int value)
    {
        _currentLocationFilledCost = value;
        FillBuildingsView(value, true);
        _cachedLocationsCarousel?.ForcedSetFilledCost(value);
    }

    /// <summary>
    /// Walks the buildings in order, taking each cost off the paid amount. With costs 10, 20, 30
    /// and 15 paid, building 0 is full, building 1 becomes current at 5 / 20 = 0.25, and building 2
    /// stays empty and hidden.
    /// </summary>
    public void FillBuildingsView(int currentFilledCost, bool isInstantBuildingsShow)
    {
        _currentBuildingIndex = -1;
        var r = currentFilledCost;
        for (var i = 0; i < _buildings.Length; i++)
        {
            var b = _buildings[i];
            if (r <= 0)
            {
                b.SetFast(0f);
                b.SetFilledCost(0);
                if (_currentBuildingIndex < 0) MakeCurrent(i, 0f, 0);
                continue;
            }
            // A building of cost 0 counts as full rather than dividing by zero.
            var f = b.cost > 0 ? Math.Min((float)r / b.cost, 1f) : 1f;
            b.SetFast(f);
            b.SetFilledCost(r);
            var inBuilding = r;
            r -= b.cost;
            // An exact 0 left over means this building is just full, so the next one becomes
            // current; only the last building stays current when full.
            if (r < 0 || (r == 0 && i == _buildings.Length - 1))
            {
                if (_currentBuildingIndex < 0) MakeCurrent(i, f, inBuilding);
            }
        }
        // A location of total 0, or filled past every building: the last one is current and full.
        if (_buildings.Length > 0 && _currentBuildingIndex < 0)
            MakeCurrent(_buildings.Length - 1, 1f, _buildings[^1].cost);
        for (var i = 0; i < _buildings.Length; i++) _buildings[i].Show(i <= _currentBuildingIndex, isInstantBuildingsShow);
    }

    protected override void OnCreate() => _lifetime = new CancellationTokenSource();

    protected override void OnDestroy()
    {
        // Ends the waits in AsyncCompleteLocation, which would otherwise go on polling after the
        // view is gone.
        _lifetime?.Cancel();
        _lifetime?.Dispose();
        _lifetime = null;
    }

    protected override void OnFixedUpdate()
    {
        // Runs ahead of the guards so that the counters keep following the building while filling
        // is paused.
        UpdateCurrentBuildingCounter();
        if (IsUpdateLocked || !_isFillingCost || _isCompletingBuilding) return;
        if (_currentBuildingIndex < 0 || _currentBuildingIndex >= _buildings.Length) return;
        var step = Time.FixedDeltaTime;
        // Climbs from 0.1 to 1 in 1.8 seconds; at full rate and the default speed a building takes
        // about 1.7 seconds, whatever it costs.
        _fillAcceleration = Math.Clamp(_fillAcceleration + step * 0.5f, 0f, 1f);
        _buildingLerpT += step * _fillSpeed * _fillAcceleration;

        if (_framesCounter % CurrencyFlyFrequencyPreFrames == 0)
        {
            var b = _buildings[_currentBuildingIndex];
            b.finish_FX = _cachedFinishBuildingFX;
            if (_cachedFlyInstancer is { } flyer) flyer.target = FlyTarget(b);

            // The portion is the amount due at this progress less what was already sent: cost 40
            // at 0.5 with 15 sent gives 5. The limits below keep it within the run's budget, the
            // building's cost and the location's total, and never negative.
            var c = MetaLocationsUtility.RoundToInt(_buildingLerpT * b.cost) - _currentBuildingFilledCost;
            c = Math.Min(c, _cachedMaxCurrencyCanSpend - _counterCurrencySpend);
            c = Math.Min(c, b.cost - _currentBuildingFilledCost);
            c = Math.Max(c, 0);
            c = Math.Min(c, _cachedLocationTotalCost - _currentLocationFilledCost);

            if (c >= 1)
            {
                if (_cachedFlyInstancer is { } fly) fly.Fly(Math.Clamp(_buildingLerpT, 0f, 1f), b, c);
                else b.Set(Math.Clamp(_buildingLerpT, 0f, 1f), c);
            }
            // A building of cost 0 gets no flying item; it is finished as soon as it is reached.
            else if (b.cost <= 0 && !b.IsFinished) b.Set(1f, 0);
            // Amounts are booked when sent, not when they arrive, so the next portion does not
            // send them again.
            _counterCurrencySpend += c;
            _currentLocationFilledCost += c;
            _currentBuildingFilledCost += c;
            var buildingDone = _currentBuildingFilledCost >= b.cost;
            var locationDone = _currentLocationFilledCost >= _cachedLocationTotalCost;
            _cachedLocationsCarousel?.FilledLocationCost(c, _currentBuildingIndex, buildingDone, locationDone);
            // Tested before buildingDone because a full location has no next building to move on
            // to.
            if (locationDone)
            {
                AsyncCompleteLocation(b).Forget();
                _isFillingCost = false;
            }
            else if (buildingDone)
            {
                // Cleared for the next building, although the index only moves once
                // CoFinishBuilding has waited.
                _currentBuildingFilledCost = 0;
                _buildingLerpT = 0f;
                StartRoutine(CoFinishBuilding());
            }
        }
        // Reached only on steps that pass the guards, so a pause does not shift the rhythm of
        // sends.
        _framesCounter++;
    }

    /// <summary>
    /// Holds filling for a second after a building is paid, then waits out any lock before
    /// advancing. The index is capped at the last building so it stays valid.
    /// </summary>
    private IEnumerator CoFinishBuilding()
    {
        _isCompletingBuilding = true;
        var until = Time.Now + 1f;
        while (Time.Now < until) yield return null;
        _isCompletingBuilding = false;
        while (IsUpdateLocked) yield return null;
        _currentBuildingIndex = Math.Min(_currentBuildingIndex + 1, _buildings.Length - 1);
        var next = _buildings[_currentBuildingIndex];
        if (!next.IsFinished) next.Show(true, false);
    }

    /// <summary>
    /// Payment is complete at this point but items may still be flying, so it waits for the
    /// building itself to finish. The full turn ends at the starting orientation.
    /// </summary>
    private async Task AsyncCompleteLocation(MetaBuilding building)
    {
        var token = _lifetime?.Token ?? CancellationToken.None;
        await GameTask.WaitUntil(() => building.IsFinished, token);
        await GameTask.WaitWhile(() => IsUpdateLocked, token);
        _ = Transform.TweenLocalRotate(Transform.LocalEulerAngles + new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.InSine);
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot("DioramaFinished", 1f);
    }

    /// <summary>
    /// Uses the building's FilledCost rather than the sent amount. With costs 10 and 20 and 5
    /// filled in building 1, it reports 15 remaining and 15 in overall progress.
    /// </summary>
    private void UpdateCurrentBuildingCounter()
    {
        if (_currentBuildingIndex < 0 || _currentBuildingIndex >= _buildings.Length || _cachedLocationsCarousel is not { } carousel) return;
        var b = _buildings[_currentBuildingIndex];
        var p = b.Transform.Position;
        carousel.UpdateLocationBuildingCounter(new Vector3(p.X, b.hWorldSmooth, p.Z), Math.Max(b.cost - b.FilledCost, 0));
        var before = 0;
        for (var i = 0; i < _currentBuildingIndex; i++) before += _buildings[i].cost;
        carousel.UpdateLocationProgressByBuildingCounter(before + b.FilledCost, _currentBuildingIndex, b.IsFinished);
    }

    /// <summary>
    /// Finds the point at the current fill height, starting 0.02 below the building's base: with
    /// min.Y 0, max.Y 2 and progress 0.5 that is 0.99. It then goes through screen space, because
    /// the items may be drawn by a different camera.
    /// </summary>
    private Vector3 FlyTarget(MetaBuilding b)
    {
        var p = b.Transform.Position;
        var baseY = b.min.Y - 0.02f;
        var world = new Vector3(p.X, baseY + Math.Clamp(_buildingLerpT, 0f, 1f) * (b.max.Y - baseY), p.Z);
        if (_cachedLocationsCamera is not { } loc) return world;
        var screen = loc.WorldToScreenPoint(world);
        // An overlay interface has no camera: its world is the screen in pixels.
        if (_cachedUICamera is not { } ui) return new Vector3(screen.X, screen.Y, 0f);
        var back = ui.ScreenToWorldPoint(screen);
        return new Vector3(back.X, back.Y, Transform.Position.Z);
    }

    /// <summary>
    /// Sets the three values together, since a stale fraction or count would make the next portion
    /// wrong.
    /// </summary>
    private void MakeCurrent(int index, float lerp, int filled)
    {
        _currentBuildingIndex = index;
        _buildingLerpT = lerp;
        _currentBuildingFilledCost = filled;
    }
}
