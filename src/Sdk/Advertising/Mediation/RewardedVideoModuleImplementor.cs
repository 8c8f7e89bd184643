using System.Collections;
using Engine.Core;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>
/// A rewarded module. Networks may report the close just before the reward, so a close without a
/// reward waits half a second of real time; a reward in that time ends the wait and the close
/// then carries Success.
/// </summary>
public abstract class RewardedVideoModuleImplementor : EventAdsImplementor, IRewardedVideo
{
    public const float FullyWatchEventDelay = 0.5f;

    private Routine? _fullyWatchEventWaiter;
    private AbstractMediationAdActionParams? _pendingHide;

    public override AdType AdType => AdType.RewardedVideo;

    public abstract bool IsVideoAvailable { get; protected set; }

    protected override bool HasAdAvailable => IsVideoAvailable;

    public virtual void ShowVideo(string placement) => cachedPlacement = placement ?? "";

    public override void Invoke_OnAdHide(AbstractMediationAdActionParams actionParams)
    {
        if (isFullyWatched)
        {
            base.Invoke_OnAdHide(actionParams);
            return;
        }
        Runner.Stop(_fullyWatchEventWaiter);
        _pendingHide = actionParams;
        _fullyWatchEventWaiter = Runner.Run(WaitForReward());
    }

    public override void Invoke_OnAdFullyWatch(AbstractMediationAdActionParams actionParams)
    {
        base.Invoke_OnAdFullyWatch(actionParams);
        if (_pendingHide is null) return;
        Runner.Stop(_fullyWatchEventWaiter);
        FinishHide();
    }

    private IEnumerator WaitForReward()
    {
        yield return new RealtimeWait(FullyWatchEventDelay);
        FinishHide();
    }

    private void FinishHide()
    {
        _fullyWatchEventWaiter = null;
        if (_pendingHide is not { } hide) return;
        _pendingHide = null;
        base.Invoke_OnAdHide(hide);
    }
}
