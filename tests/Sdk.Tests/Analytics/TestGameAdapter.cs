using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Overrides;

namespace Sdk.Tests.Analytics;

internal sealed class TestGameAdapter(IAnalyticsGameService service, IAnalytics analytics, AnalyticsOverridableModule module = AnalyticsOverridableModule.None)
    : AbstractAnalyticsGame(service, analytics, module)
{
    public int Every { get; init; } = 1;
    public int Max { get; init; } = int.MaxValue;
    public bool SendsFailures { get; init; }

    protected override string LevelStartEventName => "level_start";
    protected override string LevelCompleteEventName => "level_complete";
    protected override string LevelFailEventName => "level_fail";
    protected override int NotifyEveryNEvent => Every;
    protected override int MaxNotifyLevel => Max;
    protected override bool IsSendFailedLevelEventsEnabled => SendsFailures;
}
