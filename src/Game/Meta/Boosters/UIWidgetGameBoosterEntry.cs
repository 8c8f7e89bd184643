using System.Globalization;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Boosters;

/// <summary>One row of the in-level booster panel: the stock, the lock with its unlock level, the free tag and the level's own lock.</summary>
public class UIWidgetGameBoosterEntry : Behaviour
{
    internal UIButtonDelayedClick? _buttonBooster;
    internal SceneObject? _contentLocked;
    internal Label? _textAvailableFromLevelNumber;
    internal SceneObject? _contentAvailable;
    internal Image? _icon;
    internal Label? _textCount;
    internal SceneObject? _contentHasCount;
    internal SceneObject? _contentNoCount;
    internal List<SceneObject> _contentFreeList = [];
    internal List<SceneObject> _contentNotFreeList = [];
    internal SceneObject? _goUnderlayInGameLock;
    internal Image? _iconInGameLock;

    /// <summary>The row's parts, as its builder lays them out.</summary>
    public void SetUp(UIButtonDelayedClick button, SceneObject contentAvailable, Image icon, Image iconInGameLock, SceneObject underlayInGameLock,
        SceneObject contentHasCount, Label textCount, SceneObject contentNoCount, List<SceneObject> contentFreeList,
        List<SceneObject> contentNotFreeList, SceneObject contentLocked, Label textAvailableFromLevelNumber)
    {
        _buttonBooster = button;
        _contentAvailable = contentAvailable;
        _icon = icon;
        _iconInGameLock = iconInGameLock;
        _goUnderlayInGameLock = underlayInGameLock;
        _contentHasCount = contentHasCount;
        _textCount = textCount;
        _contentNoCount = contentNoCount;
        _contentFreeList = contentFreeList;
        _contentNotFreeList = contentNotFreeList;
        _contentLocked = contentLocked;
        _textAvailableFromLevelNumber = textAvailableFromLevelNumber;
    }

    private string _cachedBoosterId = "";
    private int _cachedCount;
    private bool _cachedIsAvailable;
    private bool _isShownNotOffered;

    public string BoosterId => _cachedBoosterId;

    protected override void OnEnable()
    {
        if (_buttonBooster is not null) _buttonBooster.onClick += OnButtonClick;
    }

    protected override void OnDisable()
    {
        if (_buttonBooster is not null) _buttonBooster.onClick -= OnButtonClick;
    }

    public void UpdateView(string boosterId, bool isAvailable, int count, string? iconSmall, bool isFree)
    {
        _cachedBoosterId = boosterId ?? "";
        if (_icon is not null) _icon.Sprite = iconSmall;
        if (_iconInGameLock is not null) _iconInGameLock.Sprite = iconSmall;
        SetAvailability(isAvailable);
        SetCount(count);
        SetIsFree(isFree);
    }

    public void SetAvailability(bool isAvailable)
    {
        _cachedIsAvailable = isAvailable;
        if (isAvailable && _isShownNotOffered)
        {
            _isShownNotOffered = false;
            ShowInGameLock(false);
        }
        if (_buttonBooster is not null) _buttonBooster.interactable = isAvailable;
        _contentLocked?.SetActive(!isAvailable);
        _contentAvailable?.SetActive(isAvailable);
    }

    public void SetCount(int count)
    {
        _cachedCount = count;
        if (_textCount is not null) _textCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", count);
        _contentHasCount?.SetActive(count > 0);
        _contentNoCount?.SetActive(count <= 0);
    }

    public void SetIsFree(bool isFree)
    {
        foreach (var o in _contentFreeList) o?.SetActive(isFree);
        foreach (var o in _contentNotFreeList) o?.SetActive(!isFree);
    }

    /// <summary>"12", or "12+" for a booster that also waits for the level's own word.</summary>
    public void SetAvailableFromLevelNumber(int levelNumber, bool isWaitForAvailabilityMessageOnLevel)
    {
        if (_textAvailableFromLevelNumber is null) return;
        _textAvailableFromLevelNumber.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", levelNumber, isWaitForAvailabilityMessageOnLevel ? "+" : "");
    }

    /// <summary>The level's lock; a booster that is still locked keeps its own look.</summary>
    public void LockInGame(bool isLockedInGame)
    {
        if (!_cachedIsAvailable) return;
        if (_buttonBooster is not null) _buttonBooster.interactable = !isLockedInGame;
        ShowInGameLock(isLockedInGame);
    }

    /// <summary>
    /// A locked booster whose unlock level has come without the level offering it: the level's lock
    /// over its icon instead of the padlock; it stays locked until its unlock.
    /// </summary>
    public void ShowNotOfferedOnLevel()
    {
        if (_cachedIsAvailable) return;
        _isShownNotOffered = true;
        _contentLocked?.SetActive(false);
        _contentAvailable?.SetActive(true);
        ShowInGameLock(true);
    }

    private void ShowInGameLock(bool locked)
    {
        _goUnderlayInGameLock?.SetActive(locked);
        _iconInGameLock?.SceneObject.SetActive(locked);
        _icon?.SceneObject.SetActive(!locked);
    }

    /// <summary>Out of stock the purchase popup opens; otherwise the level is asked to use the booster.</summary>
    public void OnButtonClick()
    {
        if (!ServiceLocator.IsRegistered<EconomicsApp>()) return;
        var meta = ServiceLocator.Resolve<EconomicsApp>();
        if (_cachedCount <= 0)
        {
            meta.RequestAcquireBooster(_cachedBoosterId);
            return;
        }
        meta.RequestUseBooster(_cachedBoosterId);
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedRequestUseBooster);
    }
}
