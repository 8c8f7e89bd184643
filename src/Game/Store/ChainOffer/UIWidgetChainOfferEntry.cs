/*
 * Drives the look of one card from objects that ChainOfferStoreViewBuilder creates. SetUp must
 * come first, since until then the lists are empty and the other calls change nothing visible.
 * SetupView then fills in the reward and arrow, and SetState picks the look.
 */
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.ChainOffer;

/// <summary>One entry of the chain: its reward, the arrow towards the next entry, and its locked, next or claimed look.</summary>
public sealed class UIWidgetChainOfferEntry : Behaviour
{
    public const float AcquiredAlpha = 0.75f;

    internal UIWidgetSingleRewardOrChest? _widgetReward;
    internal CanvasGroup? _canvasGroupReward;
    internal List<SceneObject> _goArrowList = [];
    internal List<SceneObject> _goListLocked = [];
    internal List<SceneObject> _goListCanBeAcquired = [];
    internal List<SceneObject> _goListAcquired = [];

    /// <summary>The entry's reward, and what shows while it is locked, claimable or claimed.</summary>
    public void SetUp(UIWidgetSingleRewardOrChest reward, CanvasGroup canvasGroupReward, List<SceneObject> arrows, List<SceneObject> locked,
        List<SceneObject> canBeAcquired, List<SceneObject> acquired)
    {
        _widgetReward = reward;
        _canvasGroupReward = canvasGroupReward;
        _goArrowList = arrows;
        _goListLocked = locked;
        _goListCanBeAcquired = canBeAcquired;
        _goListAcquired = acquired;
    }

    public UIRewardState State { get; private set; }

    public void SetupView(RewardConfig rewardConfig, bool isLastEntry)
    {
        _widgetReward?.SetupView(rewardConfig, RewardChestIconType.None);
        // The last entry has no next one to point to, so its arrows are hidden.
        foreach (var arrow in _goArrowList) arrow.SetActive(!isLastEntry);
    }

    public void SetState(UIRewardState rewardState)
    {
        State = rewardState;
        // All three lists are set on each call, so the previous look is cleared whatever the order
        // of states.
        SetStateLocked(rewardState == UIRewardState.Locked);
        SetStateCanBeAcquired(rewardState == UIRewardState.CanBeAcquired);
        SetStateAcquired(rewardState == UIRewardState.Acquired);
        // Any state but claimed restores full opacity, so a reused card does not stay faded.
        if (_canvasGroupReward is not null) _canvasGroupReward.Alpha = rewardState == UIRewardState.Acquired ? AcquiredAlpha : 1f;
    }

    /// <summary>
    /// These three switch one list only and leave State and the opacity as they were; SetState
    /// keeps them all in step.
    /// </summary>
    public void SetStateLocked(bool isActive) => SetAll(_goListLocked, isActive);
    public void SetStateCanBeAcquired(bool isActive) => SetAll(_goListCanBeAcquired, isActive);
    public void SetStateAcquired(bool isActive) => SetAll(_goListAcquired, isActive);

    private static void SetAll(List<SceneObject> objects, bool isActive)
    {
        foreach (var o in objects) o.SetActive(isActive);
    }
}
