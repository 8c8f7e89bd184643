using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using VazezeZezureduv.App;
using VazezeZezureduv.MetaLocations;

namespace App;

/// <summary>
/// Development scene "meta": the shipped locations on the carousel without the rest of the game. The
/// first location opens part-built and rises; the arrow keys slide between locations, and holding
/// space spends into the shown one.
/// </summary>
internal static class MetaLocationsScene
{
    public const string Name = "MetaLocations";

    /// <summary>How much of each location is shown built when the scene opens.</summary>
    public const float ShownShare = 0.45f;

    public static void Build(Scene scene, string? contentRoot)
    {
        var store = new ContentStore(contentRoot);
        var config = EconomicsConfigLoader.Load(store).MetaLocationsConfig;
        config.Setup();
        RenderSettings.AmbientColor = new Color(0.55f, 0.57f, 0.62f);
        var root = new SceneObject("MetaLocationsDev");
        MetaLocationsBuilder.Build(root.Transform, new ContentLoader(store));
        root.AddComponent<Driver>().Config = config;
    }

    private sealed class Driver : Behaviour
    {
        public MetaLocationsConfig Config = new();
        private MetaLocationsCarousel? _carousel;
        private int _index;
        private int _pendingSpend;
        private bool _isRising;
        private int _target;

        protected override void OnStart()
        {
            _carousel = GetComponentInChildren<MetaLocationsCarousel>(includeInactive: true);
            if (_carousel is null || Config.GetLocationConfig(0) is not { } first) return;
            _carousel.PreLoadEssentialLocations(Config.LocationListConfig._locationList);
            _carousel.Enter();
            _carousel.ShowLocation(first, 0, false, 0f, 0f);
            // Rises from empty to the shown share once the diorama is in, as a spending run would.
            _pendingSpend = Shown(first);
        }

        protected override void OnUpdate()
        {
            if (_carousel is null || _carousel.IsSwitching) return;
            if (_pendingSpend > 0 && _carousel.CurrentLocationPlaceholder?.LocationView is not null)
            {
                _carousel.SpendCurrency(_pendingSpend, null, null);
                _target = _pendingSpend;
                _pendingSpend = 0;
                _isRising = true;
            }
            if (_isRising && _carousel.CurrentLocationPlaceholder?.LocationView is { } view && view.CounterCurrencySpend >= _target)
            {
                _isRising = false;
                _carousel.SpendCurrencyEnd();
                var done = view.Buildings.Count(b => b.IsFinished);
                Log.Info($"Meta locations: {Config.GetLocationConfig(_index)?.LocationId} built {view.CurrentLocationFilledCost} of {Config.GetLocationConfig(_index)?.TotalCost}, {done} of {view.Buildings.Count} buildings finished");
            }
            var count = Config.LocationListConfig.Count;
            var step = Input.GetKeyDown(Key.RightArrow) ? 1 : Input.GetKeyDown(Key.LeftArrow) ? -1 : 0;
            if (step != 0 && _index + step >= 0 && _index + step <= count)
            {
                _index += step;
                var entry = Config.GetLocationConfig(_index) ?? new MetaLocationEntryConfig();
                _carousel.SwitchToLocation(entry, step, Shown(entry), _index >= count, false);
            }
            if (Input.GetKey(Key.Space)) _carousel.SpendCurrency(int.MaxValue, null, null);
        }

        private static int Shown(MetaLocationEntryConfig entry) => MetaLocationsUtility.RoundToInt(entry.TotalCost * ShownShare);
    }
}
