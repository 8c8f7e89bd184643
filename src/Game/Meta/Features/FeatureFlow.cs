using Engine.Core.Tasks;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Features;

/// <summary>
/// A feature's part in the flows between levels, found by its id. The base does nothing on the main
/// screen but wait a frame, and takes the end-screen exit over when its condition is met by opening
/// the main screen, whose entry then runs this flow among the others.
/// </summary>
public abstract class FeatureFlow : IFeatureFlow
{
    public abstract string FeatureFlowId { get; }

    public virtual async Task AsyncHandleOnEnterMainScreen(object? context) => await GameTask.NextFrame();

    public virtual bool TryExitWinScreen(EconomicsApp economicsApp, int completedLevelNumber)
    {
        ArgumentNullException.ThrowIfNull(economicsApp);
        var isMet = IsMetExitWinScreenCondition(economicsApp.EconomicsConfig, completedLevelNumber);
        if (isMet)
            economicsApp.AsyncEnterMainScreen(isPlayMusicMainMenu: true, isSkipMainOffer: false, funcBeforeActivities: null, isSkipAllActivities: false).Forget();
        return isMet;
    }

    public virtual bool IsMetExitWinScreenCondition(EconomicsConfig economicsConfig, int completedLevelNumber) => false;
}
