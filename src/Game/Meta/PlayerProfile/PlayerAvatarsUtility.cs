using Common.ServiceLocator;
using VazezeZezureduv.BattlePass;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>Which pictures the player may choose: every avatar, and gold-pass frames only with the gold pass.</summary>
public static class PlayerAvatarsUtility
{
    public static bool IsAvatarLocked(int avatarIndex) => false;

    public static bool IsFrameLocked(int frameIndex, out AvatarLockSource lockSource)
    {
        lockSource = AvatarLockSource.None;
        if (!ServiceLocator.IsRegistered<AvatarsService>()
            || !ServiceLocator.Resolve<AvatarsService>().AvatarsConfig.IsFrameLockableByGoldPass(frameIndex)) return false;
        lockSource = AvatarLockSource.GoldPass;
        // Without a battle pass there is no gold pass to hold the frame back.
        return ServiceLocator.IsRegistered<BattlePassService>() && !ServiceLocator.Resolve<BattlePassService>().Progression.IsPremiumActivated;
    }

    public static float GetCurrentFrameYOffset()
    {
        if (!ServiceLocator.IsRegistered<AvatarsService>() || !ServiceLocator.IsRegistered<PlayerProfileService>()) return 0f;
        return ServiceLocator.Resolve<AvatarsService>().AvatarsConfig.GetFrameYOffset(ServiceLocator.Resolve<PlayerProfileService>().FrameIndex);
    }
}
