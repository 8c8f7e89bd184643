/*
 * Maps avatar and frame indices to sprite keys and tells which frames belong to the gold pass.
 * Each index is a position in the picture lists, which AvatarPictures.CreateConfig fills in the
 * order of its tables.
 */
using Newtonsoft.Json;
namespace VazezeZezureduv.PlayerProfile;

/// <summary>The avatar and frame pictures (sprite keys), the gold-pass frames and the avatar's offset inside some frames.</summary>
public sealed class AvatarsConfig
{
    public sealed class OffsetByIndex
    {
        public int Index;
        public float Offset;
    }

    [JsonProperty] internal List<string> _listAvatars = [];
    [JsonProperty] internal List<string> _listFrames = [];
    [JsonProperty] internal List<int> _frameIndexesLockableByGoldPass = [];
    [JsonProperty] internal List<OffsetByIndex> _frameYOffsetList = [];

    public int AvatarsCount => _listAvatars.Count;
    public int FramesCount => _listFrames.Count;

    /// <summary>-1 gives the first picture, a too large index the last.</summary>
    public string GetAvatar(int avatarIndex) => Clamped(_listAvatars, avatarIndex);

    public string GetFrame(int frameIndex) => Clamped(_listFrames, frameIndex);

    public bool IsFrameLockableByGoldPass(int frameIndex) => _frameIndexesLockableByGoldPass.Contains(frameIndex);

    /// <summary>
    /// With no lockable frame the index is 0, which is also an ordinary frame, so test the result
    /// before using it.
    /// </summary>
    public bool TryGetFirstLockableFrameByGoldPass(out int resultFrameIndex)
    {
        resultFrameIndex = _frameIndexesLockableByGoldPass.Count > 0 ? _frameIndexesLockableByGoldPass[0] : 0;
        return _frameIndexesLockableByGoldPass.Count > 0;
    }

    /// <summary>
    /// A frame without an entry gets 0, and the first of several entries wins. The index is matched
    /// as given, without GetFrame's clamping.
    /// </summary>
    public float GetFrameYOffset(int frameIndex) => _frameYOffsetList.Find(o => o.Index == frameIndex)?.Offset ?? 0f;

    /// <summary>
    /// The empty check must come first, because Math.Clamp throws when its upper bound, here -1, is
    /// below the lower one.
    /// </summary>
    private static string Clamped(List<string> list, int index) =>
        list.Count == 0 ? "" : list[Math.Clamp(index, 0, list.Count - 1)];
}
