/*
 * Shows one reward of the chain and its progress state. SetupView fills in what depends on the
 * reward and on the position, SetState what depends on progress; neither touches the other's
 * parts, so they can be called in any order and repeated. Missing labels, images and groups are
 * skipped. RewardText and IconColour read the same reward but treat it differently: the text lists
 * every part, the colour follows a single one.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.ChainOffer;

/// <summary>One entry of the chain: its reward, the arrow towards the next entry, and its locked, next or claimed look.</summary>
public sealed class UIWidgetChainOfferEntry : Behaviour
{
    public const float AcquiredAlpha = 0.75f;

    public Label? _textReward;
    /// <summary>Coloured by the reward's first part: gold coins, red lives, violet tickets, blue boosters.</summary>
    public Image? _imageIcon;
    public CanvasGroup? _canvasGroupReward;
    public List<SceneObject> _goArrowList = [];
    public List<SceneObject> _goListLocked = [];
    public List<SceneObject> _goListCanBeAcquired = [];
    public List<SceneObject> _goListAcquired = [];

    /// <summary>
    /// Written only by SetState; the three single-state setters below switch objects without
    /// changing it.
    /// </summary>
    public UIRewardState State { get; private set; }

    public void SetupView(RewardConfig rewardConfig, bool isLastEntry)
    {
        if (_textReward is not null) _textReward.Text = RewardText(rewardConfig);
        if (_imageIcon is not null) _imageIcon.Color = IconColour(rewardConfig);
        // The last entry has nothing after it to point at.
        foreach (var arrow in _goArrowList) arrow.SetActive(!isLastEntry);
    }

    public void SetState(UIRewardState rewardState)
    {
        State = rewardState;
        // The three calls run in this order and each one sets its whole list, so a later call
        // overrides an earlier one. An object placed in both the locked and the acquired list
        // would be hidden while locked.
        SetStateLocked(rewardState == UIRewardState.Locked);
        SetStateCanBeAcquired(rewardState == UIRewardState.CanBeAcquired);
        SetStateAcquired(rewardState == UIRewardState.Acquired);
        if (_canvasGroupReward is not null) _canvasGroupReward.Alpha = rewardState == UIRewardState.Acquired ? AcquiredAlpha : 1f;
    }

    public void SetStateLocked(bool isActive) => SetAll(_goListLocked, isActive);
    public void SetStateCanBeAcquired(bool isActive) => SetAll(_goListCanBeAcquired, isActive);
    public void SetStateAcquired(bool isActive) => SetAll(_goListAcquired, isActive);

    private static void SetAll(List<SceneObject> objects, bool isActive)
    {
        foreach (var o in objects) o.SetActive(isActive);
    }

    /// <summary>
    /// The first match wins: a reward with coins and tickets gets the coin colour, and one with
    /// none of the three tested parts gets the last colour.
    /// </summary>
    private static Vector4 IconColour(RewardConfig reward) =>
        reward.TryGetCoins(out _) ? new Vector4(1f, 0.78f, 0.2f, 1f)
        : reward.TryGetInfinityLives(out _) ? new Vector4(0.92f, 0.3f, 0.35f, 1f)
        : reward.TryGetSkipits(out _) ? new Vector4(0.6f, 0.35f, 0.9f, 1f)
        : new Vector4(0.25f, 0.6f, 0.95f, 1f);

    /// <summary>One line per part of the reward: coins, infinite-lives minutes, skip tickets, boosters.</summary>
    public static string RewardText(RewardConfig reward)
    {
        var parts = new List<string>();
        if (reward.TryGetCoins(out var coins)) parts.Add(string.Format(CultureInfo.InvariantCulture, "{0} coins", coins));
        // Seconds become minutes with a floor of one: 1800 reads as 30, and 30 reads as 1 rather
        // than 0.
        if (reward.TryGetInfinityLives(out var seconds)) parts.Add(string.Format(CultureInfo.InvariantCulture, "{0} min lives", Math.Max(1, seconds / 60)));
        if (reward.TryGetSkipits(out var skipits)) parts.Add(string.Format(CultureInfo.InvariantCulture, "{0} tickets", skipits));
        foreach (var booster in reward.GetBoosters()) parts.Add(string.Format(CultureInfo.InvariantCulture, "{0} x{1}", booster.BoosterId, booster.Count));
        // A reward with no parts gives an empty text.
        return string.Join("\n", parts);
    }
}
