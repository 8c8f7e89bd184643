using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using VazezeZezureduv.Ads;

namespace Game.Gameplay.Boosters;

/// <summary>
/// A booster button: a press asks the booster manager for the next upgrade, free, with coins or after
/// a rewarded video, by the state the manager gave it.
/// </summary>
public abstract class BaseBooster : Behaviour
{
    public BoosterButtonType boosterButtonType;
    public RewardedButton? rewardedButton;
    protected BoosterButtonState _currentState;

    public BoosterButtonState CurrentState => _currentState;

    public abstract void SetBtnState(BoosterButtonState newState);

    public abstract void BtnInteractable(bool value);

    public void OnClick()
    {
        Log.Info(">>> OnCkick");
        switch (_currentState)
        {
            case BoosterButtonState.Free: OnClickSuccess(true, true); break;
            case BoosterButtonState.Gold: OnClickSuccess(false, false); break;
            case BoosterButtonState.Ads: WatchAd(); break;
        }
    }

    public void OnClickSuccess(bool isPaid, bool tutor) =>
        LevelBoosterManager.Instance?.OnClickSuccess(boosterButtonType, isPaid, tutor);

    public void WatchAd() => rewardedButton?.OnButtonPress();

    public void AdWatched() => OnClickSuccess(true, false);

    public void AdsAvailable(bool value)
    {
        if (_currentState == BoosterButtonState.Ads) BtnInteractable(value);
    }

    /// <summary>Wires the rewarded-video button's reports to this button, as the scene does.</summary>
    public void BindRewardedButton(RewardedButton button)
    {
        rewardedButton = button;
        button.OnAdWatched += AdWatched;
        button.OnAdAvailable += () => AdsAvailable(true);
        button.OnAdUnavailable += () => AdsAvailable(false);
    }
}
