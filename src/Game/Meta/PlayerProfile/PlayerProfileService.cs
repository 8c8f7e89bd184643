using Common.ServiceLocator;
using Common.Utility;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>
/// The player's name, avatar and frame as saved, a random name on first use, and the reports of the
/// edit-profile popup. Names are stored cleaned (no control characters, trimmed, length-capped).
/// </summary>
public class PlayerProfileService : IService
{
    /// <summary>A saved profile value, as it was when the edit popup opened.</summary>
    public sealed record AnalyticsData(string PlayerName, int AvatarIndex, int FrameIndex);

    private SaveModelPlayerProfile? _cachedSaveModel;
    private AnalyticsData _analyticsDataOnOpenPopup = new("", -1, 0);

    /// <summary>Raised after a saved change of name, avatar or frame made through the service.</summary>
    public event Action? EventProfileUpdated;

    /// <summary>The generator of the first random name; tests give a seeded one.</summary>
    public Func<Random> RandomFactory { get; set; } = () => new Random();

    public string PlayerName => _cachedSaveModel?.Data.PlayerName.Value ?? "";
    public int AvatarIndex => _cachedSaveModel?.Data.AvatarIndex.Value ?? -1;
    public int FrameIndex => _cachedSaveModel?.Data.FrameIndex.Value ?? 0;
    public SaveModelPlayerProfile? SaveModel => _cachedSaveModel;

    public void Load(SaveLoadService saveLoadService)
    {
        _cachedSaveModel = saveLoadService.GetSaveModel<SaveModelPlayerProfile>();
        if (_cachedSaveModel is null) return;
        if (string.IsNullOrEmpty(PlayerNameUtility.Sanitize(_cachedSaveModel.Data.PlayerName.Value)))
            _cachedSaveModel.SetPlayerName(PlayerNameUtility.GenerateRandomName(RandomFactory()));
    }

    public void SetProfileValues(string playerName, int avatarIndex, int frameIndex, bool isSaveData, bool isSendToAnalytics)
    {
        var name = PlayerNameUtility.Sanitize(playerName);
        if (isSaveData && _cachedSaveModel is not null)
        {
            _cachedSaveModel.SetValues(name, avatarIndex, frameIndex);
            EventProfileUpdated?.Invoke();
        }
        if (isSendToAnalytics && _cachedSaveModel is not null && ServiceLocator.IsRegistered<AnalyticsWrapperService>())
        {
            var old = _analyticsDataOnOpenPopup;
            ServiceLocator.Resolve<AnalyticsWrapperService>()
                .ProfileSaved(name, old.PlayerName, avatarIndex, old.AvatarIndex, frameIndex, old.FrameIndex, _cachedSaveModel);
        }
    }

    public void SetProfileFrameIndex(int frameIndex)
    {
        if (_cachedSaveModel is null) return;
        _cachedSaveModel.SetFrameIndex(frameIndex);
        EventProfileUpdated?.Invoke();
    }

    /// <summary>"profile_opened" the first time ever; every time, the snapshot the closing report compares with.</summary>
    public void HandleOpenedEditProfilePopup()
    {
        if (_cachedSaveModel is { } model && !model.Data.HasOpenedEditProfilePopupBefore.Value)
        {
            if (ServiceLocator.IsRegistered<AnalyticsWrapperService>()) ServiceLocator.Resolve<AnalyticsWrapperService>().ProfileOpened();
            model.Data.HasOpenedEditProfilePopupBefore.Value = true;
        }
        _analyticsDataOnOpenPopup = new AnalyticsData(PlayerName, AvatarIndex, FrameIndex);
    }
}
