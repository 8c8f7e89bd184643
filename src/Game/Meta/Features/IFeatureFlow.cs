using VazezeZezureduv.App;

namespace VazezeZezureduv.Features;

/// <summary>A feature's part in the flows between levels.</summary>
public interface IFeatureFlow
{
    /// <summary>Runs on entering the main screen; may open popups or screens of its own.</summary>
    Task AsyncHandleOnEnterMainScreen(object? context);

    /// <summary>True when the flow takes the end-screen exit over and leads on by itself.</summary>
    bool TryExitWinScreen(EconomicsApp app, int completedLevelNumber);
}
