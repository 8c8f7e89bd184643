using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Fly;

/// <summary>
/// Ties a flight to one counter: the owner calls <see cref="Enable"/> when it shows, then
/// <see cref="EffectBeforeAddCurrency"/> right before it adds the currency, and <see cref="Disable"/> when it hides.
/// </summary>
public class UIFlyInstancerWrapper : Behaviour
{
    internal FlyInstancer? _flyInstancer;

    public void Enable()
    {
        _flyInstancer?.SceneObject.SetActive(false);
        if (_flyInstancer?.target is { } target)
        {
            target.addScoreEvent -= OnBounce;
            target.addScoreEvent += OnBounce;
        }
        DoEnable();
    }

    public void Disable()
    {
        if (_flyInstancer?.target is { } target) target.addScoreEvent -= OnBounce;
        DoDisable();
    }

    /// <summary>Freezes the counter at the old balance and starts the pictures; the caller adds the currency right after.</summary>
    public void EffectBeforeAddCurrency()
    {
        DoEffectBeforeAddCurrency();
        _flyInstancer?.SceneObject.SetActive(true);
    }

    public void OnBounce()
    {
        DoBounce();
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.CoinsBounce);
    }

    protected virtual void DoEnable() { }

    protected virtual void DoDisable() { }

    protected virtual void DoBounce() { }

    protected virtual void DoEffectBeforeAddCurrency() { }

    protected static void SetWidgetEnabled(Behaviour? widget, bool value)
    {
        if (widget is not null) widget.Enabled = value;
    }

    protected static void PlaySound(string audioId)
    {
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(audioId, 1f);
    }
}
