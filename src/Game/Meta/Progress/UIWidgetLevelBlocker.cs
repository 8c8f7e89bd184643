using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Progress;

/// <summary>
/// A lock over an entry point while the player's level is below the one its feature opens at, with that
/// level in its text; it follows the level as it changes.
/// </summary>
public abstract class UIWidgetLevelBlocker : Behaviour
{
    internal SceneObject? _goBlocker;
    internal Label? _textBlocker;
    /// <summary>Format with {0} for the required level.</summary>
    internal string _localizedBlockerText = "<b>Level {0}</b>";

    private ProgressLevelService? _subscribedProgress;
    private CancellationTokenSource? _setup;

    /// <summary>The lock, its level text and the text's pattern.</summary>
    public void SetUp(SceneObject blocker, Label textBlocker, string localizedBlockerText)
    {
        _goBlocker = blocker;
        _textBlocker = textBlocker;
        _localizedBlockerText = localizedBlockerText;
    }

    public bool IsShown => _goBlocker is { ActiveSelf: true };
    public string Text => _textBlocker?.Text ?? "";

    /// <summary>Whether the feature is still locked, and the level it opens at; false while its service is missing.</summary>
    protected abstract bool IsBlocked(out int requiredLevel);

    protected virtual void OnViewUpdated(bool blocked) { }

    protected override void OnEnable()
    {
        _setup = new CancellationTokenSource();
        AsyncSetup(_setup.Token).Forget();
    }

    protected override void OnDisable()
    {
        _setup?.Cancel();
        _setup?.Dispose();
        _setup = null;
        if (_subscribedProgress is { } progress && ServiceLocator.IsRegistered<ProgressLevelService>()) progress.EventLevelNumberUpdated -= OnLevelNumberUpdated;
        _subscribedProgress = null;
    }

    // The main screen can be enabled before the meta app has started.
    private async Task AsyncSetup(CancellationToken token)
    {
        try
        {
            while (!ServiceLocator.IsRegistered<EconomicsApp>() || !ServiceLocator.IsRegistered<ProgressLevelService>())
                await GameTask.EndOfFrame(token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        UpdateView();
        _subscribedProgress = ServiceLocator.Resolve<ProgressLevelService>();
        _subscribedProgress.EventLevelNumberUpdated += OnLevelNumberUpdated;
    }

    public void UpdateView()
    {
        var blocked = IsBlocked(out var requiredLevel);
        var text = ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig.Text(_localizedBlockerText) : _localizedBlockerText;
        if (_textBlocker is not null) _textBlocker.Text = string.Format(CultureInfo.InvariantCulture, text, requiredLevel);
        _goBlocker?.SetActive(blocked);
        OnViewUpdated(blocked);
    }

    private void OnLevelNumberUpdated(int levelNumber) => UpdateView();
}
