using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The lock over the main screen's meta-locations button while the level number is below the unlock level.</summary>
public sealed class UIWidgetMetaBlocker : Behaviour
{
    internal SceneObject? _goBlocker;
    internal Label? _textBlocker;
    /// <summary>Format with {0} for the unlock level number.</summary>
    internal string _localizedBlockerText = "Level {0}";
    internal Image? _iconImage;
    internal string? _normalSprite;
    internal string? _lockedSprite;

    /// <summary>The lock over the tab, its level text and the text's pattern.</summary>
    public void SetUp(SceneObject blocker, Label textBlocker, string localizedBlockerText)
    {
        _goBlocker = blocker;
        _textBlocker = textBlocker;
        _localizedBlockerText = localizedBlockerText;
    }

    private ProgressLevelService? _subscribedProgress;
    private CancellationTokenSource? _setup;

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
        var blocked = false;
        var requiredLevel = 0;
        if (ServiceLocator.IsRegistered<MetaLocationsService>())
            blocked = ServiceLocator.Resolve<MetaLocationsService>().IsMetaLocationsBlockedByCurrentLevelNumber(out requiredLevel);
        var text = ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig.Text(_localizedBlockerText) : _localizedBlockerText;
        if (_textBlocker is not null) _textBlocker.Text = string.Format(CultureInfo.InvariantCulture, text, requiredLevel);
        _goBlocker?.SetActive(blocked);
        if (_iconImage is not null) _iconImage.Sprite = blocked ? _lockedSprite : _normalSprite;
    }

    private void OnLevelNumberUpdated(int levelNumber) => UpdateView();
}
