using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Ads;

/// <summary>Shows a poll's answer: the button pressable, the advert icon or the spinner, the label's colour.</summary>
public sealed class UIWidgetAdsAvailabilityDefault : UIWidgetAdsAvailability
{
    public Button? _targetButton;
    public SceneObject? _goIconAds;
    public SceneObject? _goSpinner;
    public SceneObject? _goIconActive;
    public SceneObject? _goIconInactive;
    public Label? _textCount;
    public Vector4 _colorTextActive = new(1f, 1f, 1f, 1f);
    public Vector4 _colorTextInactive = new(1f, 1f, 1f, 1f);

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
