using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Progress;

/// <summary>The win screen's bar towards the next progress feature: the fill, its percentage and the feature's small icon.</summary>
public class UIWidgetProgressFeatureFill : Behaviour
{
    internal SceneObject? _content;
    internal Slider? _slider;
    internal Label? _textFillPercent;
    internal Image? _icon;

    /// <summary>The bar's content, its slider and percentage, and the feature's icon at its end.</summary>
    public void SetUp(SceneObject content, Slider slider, Label fillPercent, Image icon)
    {
        _content = content;
        _slider = slider;
        _textFillPercent = fillPercent;
        _icon = icon;
    }

    /// <param name="levelNumber">The level just completed.</param>
    public void UpdateView(int levelNumber)
    {
        var service = ServiceLocator.IsRegistered<ProgressFeaturesService>() ? ServiceLocator.Resolve<ProgressFeaturesService>() : null;
        if (service is null || !service.TryGetFeatureState(levelNumber, out var current, out var total, out var featureId))
        {
            _content?.SetActive(false);
            return;
        }
        var fraction = total == 0 ? 1f : (float)current / total;
        if (_textFillPercent is not null) _textFillPercent.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", Percent(fraction));
        if (_slider is not null) _slider.Value = fraction;
        if (_icon is not null) _icon.Sprite = service.GetProgressFeatureConfig(featureId)?.IconSmall;
        _content?.SetActive(true);
    }

    // The 0.001 keeps an exact fraction (3 of 5) from rounding up to the next whole percent.
    public static int Percent(float fraction) => (int)MathF.Ceiling((fraction - 0.001f) * 100f);
}
