/*
 * Shows the weekly contest either as a running podium and list or as a finished result with a
 * reward to collect. SetData does the switching: it picks the panels by the context's flag, caches
 * the player's place and the top scores, refills the list and podium, and goes on to the result
 * panel only for a finished contest. Pressing Collect sends the cached values to the screen's
 * callback, and the screen later calls SetData again with the flag cleared to return to the
 * running view. SetUp and SetUpResult supply the parts beforehand.
 */
using System.Globalization;
using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Leaderboard;

/// <summary>The place, top-1, top-2 and top-3 points of a contest whose reward is collected.</summary>
public delegate void WeeklyContestResultDelegate(int place, int scoreTop1, int scoreTop2, int scoreTop3);

/// <summary>
/// The weekly tab: the podium with each place's reward, the timer and the contest's list; once the
/// contest has ended, the player's place and reward with the Collect button.
/// </summary>
public sealed class UIWidgetLeaderboardWeeklyContest : Behaviour
{
    public const string PlaceFormat = "#<size=105>{0}</size>";
    public const float SingleRewardScale = 0.58f;

    internal SceneObject? _goWeeklyInProgress;
    internal SceneObject? _goWeeklyResult;
    internal UIWidgetLeaderboardScroller? _scroller;
    internal UIWidgetLeader[] _leaders = [];
    internal Button? _buttonCollect;
    internal UIWidgetAvatar? _playerAvatarResult;
    internal Label? _textPlayerPlaceResult;
    internal Label? _textPlayerNameResult;
    internal Image? _placePlateImage;
    internal Label? _textYourRank;
    internal Label? _textYourReward;
    internal Image? _rewardUnderlayImage;
    /// <summary>
    /// One chest for each top place, matched by index; the array's length also decides which places
    /// get the chest layout.
    /// </summary>
    internal SceneObject[] _chests = [];
    internal readonly Vector4[] _textColors = [UIStyle.GoldDark, UIStyle.Locked, UIStyle.Ink, UIStyle.DarkText];
    /// <summary>
    /// Indexed by the same style number as the text colours, so both arrays must keep the same
    /// length and order: first, second, third, others.
    /// </summary>
    internal readonly Vector4[] _underlayColors = [UIStyle.GoldLight, UIStyle.Silver, UIStyle.Bronze, UIStyle.Tile];
    internal SceneObject? _singleRewardRoot;
    internal SceneObject? _chestRewardRoot;
    internal UIWidgetMultipleRewardEntry? _entryTemplate;
    internal Transform? _singleRewardRect;
    internal Transform? _multipleRewardsGrid;
    private WeeklyContestResultDelegate? _collectRewardCallback;
    /// <summary>
    /// Zero-based place from the last SetData, cached with the three scores so that Collect reports
    /// the standings the panel was filled from.
    /// </summary>
    private int _cachedPlayerIndex;
    private int _cachedScoreTop1;
    private int _cachedScoreTop2;
    private int _cachedScoreTop3;

    public void SetUp(SceneObject inProgress, SceneObject result, UIWidgetLeaderboardScroller scroller, UIWidgetLeader[] leaders, Button collect)
    {
        _goWeeklyInProgress = inProgress;
        _goWeeklyResult = result;
        _scroller = scroller;
        _leaders = leaders;
        _buttonCollect = collect;
    }

    /// <summary>The result panel's parts.</summary>
    public void SetUpResult(UIWidgetAvatar playerAvatar, Label place, Label name, Image placePlate, Label yourRank, Label yourReward, Image rewardUnderlay,
        SceneObject[] chests, SceneObject singleRewardRoot, SceneObject chestRewardRoot, UIWidgetMultipleRewardEntry entryTemplate, Transform singleRewardRect,
        Transform multipleRewardsGrid)
    {
        _playerAvatarResult = playerAvatar;
        _textPlayerPlaceResult = place;
        _textPlayerNameResult = name;
        _placePlateImage = placePlate;
        _textYourRank = yourRank;
        _textYourReward = yourReward;
        _rewardUnderlayImage = rewardUnderlay;
        _chests = chests;
        _singleRewardRoot = singleRewardRoot;
        _chestRewardRoot = chestRewardRoot;
        _entryTemplate = entryTemplate;
        _singleRewardRect = singleRewardRect;
        _multipleRewardsGrid = multipleRewardsGrid;
    }

    public UIWidgetLeaderboardScroller? Scroller => _scroller;
    public IReadOnlyList<UIWidgetLeader> Leaders => _leaders;
    public Button? ButtonCollect => _buttonCollect;
    public int PlayerPlace => _cachedPlayerIndex;
    public string PlaceText => _textPlayerPlaceResult?.Text ?? "";
    public bool IsChestReward => _chestRewardRoot is { ActiveSelf: true };
    public Vector4 PlacePlateColour => _placePlateImage?.Color ?? default;
    /// <summary>
    /// Counts active entries in whichever reward layout is currently shown.
    /// </summary>
    public int RewardEntriesCount => (IsChestReward ? _multipleRewardsGrid : _singleRewardRect)?.Children.Count(c => c.SceneObject.ActiveSelf) ?? 0;

    protected override void OnCreate()
    {
        if (_buttonCollect is not null) _buttonCollect.OnClick += OnClickedCollect;
    }

    protected override void OnDestroy()
    {
        if (_buttonCollect is not null) _buttonCollect.OnClick -= OnClickedCollect;
    }

    public void SetData(UILeaderboardScreen.UIContext context, WeeklyContestResultDelegate collectRewardCallback)
    {
        _collectRewardCallback = collectRewardCallback;
        var isComplete = context.IsShowWeeklyComplete;
        _goWeeklyInProgress?.SetActive(!isComplete);
        _goWeeklyResult?.SetActive(isComplete);
        if (_buttonCollect is not null)
        {
            _buttonCollect.SceneObject.SetActive(isComplete);
            _buttonCollect.Interactable = isComplete;
        }
        // The panels and button above are switched even without the service; rows, places and
        // rewards then stay unchanged.
        if (!ServiceLocator.IsRegistered<LeaderboardService>()) return;
        var service = ServiceLocator.Resolve<LeaderboardService>();
        var avatars = AvatarsConfig();
        var rows = service.BotsController.GetWeeklyDataDescending(out var place);
        _cachedPlayerIndex = place;
        // A contest with fewer than three rows reports 0 for the missing places.
        _cachedScoreTop1 = rows.Count > 0 ? rows[0].CurrentPoints : 0;
        _cachedScoreTop2 = rows.Count > 1 ? rows[1].CurrentPoints : 0;
        _cachedScoreTop3 = rows.Count > 2 ? rows[2].CurrentPoints : 0;

        if (_scroller is not null)
        {
            // Switching the list off and on makes its enable routine run with the new rows,
            // measuring the player's position and jumping to it again.
            _scroller.SceneObject.SetActive(false);
            _scroller.SetupData(rows, avatars, place, service.LeaderboardConfig.MaxBotsCountInScroller, place, isComplete, service.IsDebugBehaviorVisible);
            _scroller.SceneObject.SetActive(true);
        }
        for (var i = 0; i < _leaders.Length; i++)
        {
            // Podium places without a contestant are hidden, so two rows leave the third place
            // off.
            var shown = i < rows.Count;
            _leaders[i].SceneObject.SetActive(shown);
            if (!shown) continue;
            var row = rows[i];
            _leaders[i].SetupView(row.ProfileName, row.CurrentPoints, avatars, row.AvatarIndex, row.FrameIndex, context.FuncGetWeeklyRewards(i));
        }
        if (!isComplete) return;

        // Indexes the rows directly, so a finished contest needs the player to be among them.
        var player = rows[place];
        if (avatars is not null) _playerAvatarResult?.SetAvatarAndFrame(avatars, player.AvatarIndex, player.FrameIndex);
        if (_textPlayerNameResult is not null) _textPlayerNameResult.Text = Label.Escape(player.ProfileName);
        if (_textPlayerPlaceResult is not null) _textPlayerPlaceResult.Text = string.Format(CultureInfo.InvariantCulture, PlaceFormat, place + 1);
        var reward = context.FuncGetWeeklyRewards(place);
        var isChest = place < _chests.Length;
        // Top places have their own style and the rest share the last one. With three chests,
        // place 1 gives style 1 and place 7 gives min(7, min(3, 3)) = 3. The cap at the last text
        // colour keeps the index in range if more chests are added.
        var style = Math.Min(place, Math.Min(_chests.Length, _textColors.Length - 1));
        for (var i = 0; i < _chests.Length; i++) _chests[i].SetActive(i == place);
        if (_rewardUnderlayImage is not null) _rewardUnderlayImage.Color = _underlayColors[style];
        if (_placePlateImage is not null) _placePlateImage.Color = _underlayColors[style];
        if (_textYourRank is not null) _textYourRank.Color = _textColors[style];
        if (_textYourReward is not null) _textYourReward.Color = _textColors[style];
        _chestRewardRoot?.SetActive(isChest);
        _singleRewardRoot?.SetActive(!isChest);
        // Only the visible layout is filled; the other one's root has just been switched off.
        var target = isChest ? _multipleRewardsGrid : _singleRewardRect;
        if (target is not null) FillRewardEntries(target, reward, SingleRewardScale);
    }

    // Lives, coins, then one entry a booster, side by side.
    private void FillRewardEntries(Transform parent, RewardConfig reward, float scale)
    {
        // Clears the entries of an earlier fill. The loop runs over a copy because destroying
        // children can change the collection being walked.
        foreach (var child in parent.Children.ToArray()) SceneObject.Destroy(child.SceneObject);
        if (_entryTemplate is null) return;
        // The setters are gathered before anything is created, since the number of entries decides
        // the size and position of each.
        var entries = new List<Action<UIWidgetMultipleRewardEntry>>();
        if (reward.TryGetInfinityLives(out var lives)) entries.Add(e => e.SetLives(lives));
        if (reward.TryGetCoins(out var coins)) entries.Add(e => e.SetCoins(coins));
        foreach (var booster in reward.GetBoosters()) entries.Add(e => e.SetBooster(booster, false));
        // Side by side across the underlay, smaller when many.
        scale = Math.Min(scale, 400f / (200f * Math.Max(1, entries.Count)) * 1.1f);
        // Spacing follows the final scale, so shrunken entries also move closer: at 0.55 it is
        // 100, and four entries span 400.
        var width = 200f * scale / 1.1f;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = SceneObject.Instantiate(_entryTemplate.SceneObject, parent).GetComponent<UIWidgetMultipleRewardEntry>()!;
            entry.SceneObject.SetActive(true);
            entry.Hide(false);
            entries[i](entry);
            entry.SceneObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
            // Centres the group on zero: four entries at spacing 100 land at -150, -50, 50 and
            // 150, and a single one at 0.
            if (entry.SceneObject.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2((i - (entries.Count - 1) / 2f) * width, 0);
        }
    }

    /// <summary>Shows the first item of a reward on a podium badge.</summary>
    public static void ShowFirstItem(UIWidgetMultipleRewardEntry entry, RewardConfig reward)
    {
        entry.Hide(false);
        // Only one item fits, taken in the order coins, lives, booster, unlike the full list,
        // which puts lives first. A reward with none of them sets nothing.
        if (reward.TryGetCoins(out var coins)) entry.SetCoins(coins);
        else if (reward.TryGetInfinityLives(out var lives)) entry.SetLives(lives);
        else if (reward.TryGetFirstBooster(out var booster) && booster is not null) entry.SetBooster(booster, false);
    }

    private void OnClickedCollect()
    {
        // One press only: the reward is paid once.
        if (_buttonCollect is not null) _buttonCollect.Interactable = false;
        // The button stays disabled until SetData runs again with a finished contest.
        _collectRewardCallback?.Invoke(_cachedPlayerIndex, _cachedScoreTop1, _cachedScoreTop2, _cachedScoreTop3);
    }

    /// <summary>
    /// Null when the avatar service is not registered; the callers then skip setting avatars and
    /// still show the rest.
    /// </summary>
    private static AvatarsConfig? AvatarsConfig() =>
        ServiceLocator.IsRegistered<AvatarsService>() ? ServiceLocator.Resolve<AvatarsService>().AvatarsConfig : null;
}
