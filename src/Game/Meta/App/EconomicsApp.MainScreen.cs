using Common.Message;
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Features;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.App;

// Entering the main screen, where the feature flows get their say one after another, and the queue
// of feature steps that come due while the player is already there.
public partial class EconomicsApp
{
    public const string FeatureIdMainOffer = "MainOffer";

    private bool _isEnteringMainScreen;
    private bool _isQueueLocked;
    private readonly Queue<Func<Task>> _queueFeatureFunc = new();

    public bool IsEnteringMainScreen => _isEnteringMainScreen;

    /// <summary>The feature flows by id; features add theirs as they are built.</summary>
    public FeatureFlowListConfig FeatureFlowListConfig { get; set; } = new();

    /// <summary>Raised each time the main screen is opened.</summary>
    public event Action? EventMainScreenEntered;

    /// <summary>
    /// Opens the main screen; the first entry runs the feature flows in their configured order until
    /// one leaves the main screen, entries meanwhile only reopen it. A failing flow is logged and the
    /// walk goes on, and the completion message always follows the started one.
    /// </summary>
    public async Task AsyncEnterMainScreen(bool isPlayMusicMainMenu, bool isSkipMainOffer, Func<Task>? funcBeforeActivities, bool isSkipAllActivities)
    {
        if (isPlayMusicMainMenu && Optional<AudioService>() is { } audio)
        {
            audio.StopMusicGameplay();
            audio.PlayMusicMainMenu(1);
        }
        UIInstance()?.OpenScreen(Modules.UI.UIPanelIds.MainScreen);
        EventMainScreenEntered?.Invoke();
        if (_isEnteringMainScreen) return;
        _isEnteringMainScreen = true;
        this.DispatchMessage(new MessageStartedActivitiesEnterMainScreen());
        try
        {
            if (isSkipAllActivities) return;
            if (funcBeforeActivities is not null) await Guarded("the step before the main-screen flows", funcBeforeActivities);
            foreach (var entry in _economicsConfig.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen.ToArray())
            {
                if (isSkipMainOffer && string.Equals(entry.FeatureId, FeatureIdMainOffer, StringComparison.Ordinal)) continue;
                if (FeatureFlowListConfig.GetFeatureFlow(entry.FeatureId) is not { } flow)
                {
                    Log.Error($"{nameof(EconomicsApp)}: no feature flow '{entry.FeatureId}' for the main-screen entry.", this);
                    continue;
                }
                await Guarded($"the feature flow '{entry.FeatureId}'", () => flow.AsyncHandleOnEnterMainScreen(null));
                if (!IsMainScreenCurrent()) break;
            }
        }
        finally
        {
            this.DispatchMessage(new MessageCompletedActivitiesEnterMainScreen());
            _isEnteringMainScreen = false;
        }
    }

    /// <summary>Queues a feature step that came due on the main screen and wakes the runner.</summary>
    public void ScheduleHandlingFeatureTimerCompletionOnMainScreen(Func<Task> funcFeature)
    {
        _queueFeatureFunc.Enqueue(funcFeature);
        AsyncExecuteFeatureFuncs().Forget();
    }

    /// <summary>Runs the queued steps one by one, after any entry in progress, while no popup is open and the main screen is current.</summary>
    public async Task AsyncExecuteFeatureFuncs()
    {
        if (_isQueueLocked) return;
        _isQueueLocked = true;
        try
        {
            while (_isEnteringMainScreen) await GameTask.EndOfFrame(DestroyCancellationToken);
            var popups = ServiceLocator.Resolve<UIOpenedPopupsService>();
            while (_queueFeatureFunc.TryDequeue(out var step))
            {
                while (popups.IsAnyPopupOpened) await GameTask.EndOfFrame(DestroyCancellationToken);
                if (!IsMainScreenCurrent())
                {
                    _queueFeatureFunc.Clear();
                    break;
                }
                await Guarded("a queued feature step", step);
            }
        }
        finally
        {
            _isQueueLocked = false;
        }
    }

    private static bool IsMainScreenCurrent() =>
        UIInstance() is { } ui && string.Equals(CurrentScreenId(ui), Modules.UI.UIPanelIds.MainScreen, StringComparison.Ordinal);

    // One failing feature must not keep the others, or the main screen, from working.
    private async Task Guarded(string what, Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (OperationCanceledException)
        {
            throw;
        }
        catch (Exception e)
        {
            Log.Error($"{nameof(EconomicsApp)}: {what} failed: {e.Message}", this);
        }
    }
}
