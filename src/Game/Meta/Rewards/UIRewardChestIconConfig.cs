using Newtonsoft.Json;
namespace VazezeZezureduv.Rewards;

/// <summary>The chest pictures by chest type.</summary>
public sealed class UIRewardChestIconConfig
{
    public sealed class SpriteByType
    {
        public RewardChestIconType ChestType;
        public string? ChestIcon;
    }

    [JsonProperty] internal List<SpriteByType> _iconList = [];

    /// <summary>The picture of the first entry of that type; none when the table has none.</summary>
    public string? GetChestIcon(RewardChestIconType chestIconType) =>
        _iconList.Find(e => e.ChestType == chestIconType)?.ChestIcon;

    /// <summary>The drawn chests: the same chest, tinted wood, silver and gold.</summary>
    public static UIRewardChestIconConfig CreateDefault() => new()
    {
        _iconList =
        [
            new SpriteByType { ChestType = RewardChestIconType.Wood, ChestIcon = RewardIcons.Chest },
            new SpriteByType { ChestType = RewardChestIconType.Silver, ChestIcon = RewardIcons.ChestSilver },
            new SpriteByType { ChestType = RewardChestIconType.Gold, ChestIcon = RewardIcons.ChestGold },
        ],
    };
}
