namespace VazezeZezureduv.MetaLocations;

/// <summary>The meta-locations screen's data: what it shows of the displayed location, and its opening context.</summary>
public partial class UIMetaLocationsScreen
{
    /// <summary>Rewritten in place by the service on every update; the screen keeps the one instance.</summary>
    public sealed class UILocationViewData
    {
        public string LocationTitle = "";
        public bool IsPreviousLocationEnabled;
        public bool IsNextLocationEnabled;
        public bool IsActiveLocation;
        public bool CanSpendCurrency;
        public bool IsActiveCompletedLocation;
        public bool IsLastLocation;
        public bool IsLocationLocked;
        public bool IsLockedLocationComingSoon;
        public bool IsShowTipKeepPlaying;
        public MetaLocationEntryConfig? LocationConfig;
        public int LocationFilledCost;
    }

    public sealed class UIContext
    {
        public int Currency;
        public UILocationViewData? LocationViewData;
    }
}
