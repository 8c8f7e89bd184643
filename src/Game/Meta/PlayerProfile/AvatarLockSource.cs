/*
 * Tells which condition can hold a picture back, as reported by
 * PlayerAvatarsUtility.IsFrameLocked.
 */
namespace VazezeZezureduv.PlayerProfile;

public enum AvatarLockSource
{
    None = 0,
    /// <summary>
    /// Also reported for a gold-pass frame that is open, so go by IsFrameLocked's result and not by
    /// this value.
    /// </summary>
    GoldPass = 1,
}
