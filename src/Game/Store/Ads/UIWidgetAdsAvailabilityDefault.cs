using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Ads;

/// <summary>Shows a poll's answer: the button pressable, the advert icon or the spinner, the label's colour.</summary>
public sealed class UIWidgetAdsAvailabilityDefault : UIWidgetAdsAvailability
{
    internal Button? _targetButton;
    internal SceneObject? _goIconAds;
    internal SceneObject? _goSpinner;
    internal SceneObject? _goIconActive;
    internal SceneObject? _goIconInactive;
    internal Label? _textCount;
    internal Vector4 _colorTextActive = UIStyle.White;
    internal Vector4 _colorTextInactive = UIStyle.White;

    /// <summary>The button an advert unlocks, the icon and the spinner that take turns, and the caption dimmed while no video is ready.</summary>
    public void SetUp(Button targetButton, SceneObject iconAds, SceneObject spinner, Label textCount, Vector4 colorTextInactive)
    {
        _targetButton = targetButton;
        _goIconAds = iconAds;
        _goSpinner = spinner;
        _textCount = textCount;
        _colorTextInactive = colorTextInactive;
    }

    protected override void DoSetAvailability(bool status)
    {
        if (_targetButton is not null) _targetButton.Interactable = status;
        _goIconAds?.SetActive(status);
        _goSpinner?.SetActive(!status);
        _goIconActive?.SetActive(status);
        _goIconInactive?.SetActive(!status);
        if (_textCount is not null) _textCount.Color = status ? _colorTextActive : _colorTextInactive;
    }
}
