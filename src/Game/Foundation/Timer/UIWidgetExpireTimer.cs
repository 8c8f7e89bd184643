using System.Collections;
using System.Globalization;
using Common.ServiceLocator;
using Common.Utility;
using Engine.Core;
using VazezeZezureduv.App;

namespace Common.Timer;

/// <summary>
/// Countdown text of a feature's deadline, refreshed four times a second while the widget is active.
/// The content is shown only while the provider reports an active time.
/// </summary>
public abstract class UIWidgetExpireTimer : Behaviour
{
    private const float RefreshSeconds = 0.25f;

    protected SceneObject? _content;
    protected IExpireTimerText? _textExpireIn;
    protected bool _isTimerFormatWithText;
    protected bool _isUseLocalizedCover;
    /// <summary>Localisation term of a format with one placeholder {0}.</summary>
    protected string _localizedCover = "";
    private UILocalizationConfig? _localizationConfig;
    private IExpireTimeProvider? _cachedExpireTimeProvider;

    public void Setup(SceneObject? content, IExpireTimerText? textExpireIn, bool isTimerFormatWithText,
        bool isUseLocalizedCover = false, string localizedCover = "")
    {
        _content = content;
        _textExpireIn = textExpireIn;
        _isTimerFormatWithText = isTimerFormatWithText;
        _isUseLocalizedCover = isUseLocalizedCover;
        _localizedCover = localizedCover;
    }

    protected abstract IExpireTimeProvider? GetExpireTimeProvider();

    protected override void OnEnable()
    {
        _localizationConfig = ServiceLocator.ServiceLocator.IsRegistered<EconomicsApp>()
            ? ServiceLocator.ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig
            : null;
        _cachedExpireTimeProvider = GetExpireTimeProvider();
        // Owned by this behaviour: the engine stops it when the object is deactivated or destroyed.
        StartRoutine(Refresh());
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            UpdateView();
            yield return Wait.RealSeconds(RefreshSeconds);
        }
    }

    private void UpdateView()
    {
        if (_cachedExpireTimeProvider is null)
        {
            _content?.SetActive(false);
            return;
        }
        var active = _cachedExpireTimeProvider.TryGetActiveExpireTime(out var remaining);
        _content?.SetActive(active);
        var text = FormatRemaining(remaining, _isTimerFormatWithText, _localizationConfig);
        if (_isUseLocalizedCover)
        {
            var cover = _localizationConfig?.Text(_localizedCover) ?? _localizedCover;
            text = string.Format(CultureInfo.CurrentCulture, cover, text);
        }
        if (_textExpireIn is not null) _textExpireIn.Text = text;
    }

    /// <summary>Unit-text form ("1d 2h") or clock form (hours of the day, minutes, seconds: "1:02:03").</summary>
    public static string FormatRemaining(TimeSpan remaining, bool withUnitTexts, UILocalizationConfig? config) =>
        withUnitTexts
            ? UIUtility.GetTimerText(remaining, config?.Days ?? "", config?.Hours ?? "", config?.Minutes ?? "", config?.Seconds ?? "")
            : string.Format(CultureInfo.InvariantCulture, "{0:h\\:mm\\:ss}", remaining);
}
