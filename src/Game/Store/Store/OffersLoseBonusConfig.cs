using Newtonsoft.Json;

namespace VazezeZezureduv.Store;

/// <summary>The bonus view a lose offer carries, by lose reason.</summary>
public sealed class OffersLoseBonusConfig
{
    public sealed class BonusEntry
    {
        public string LoseReasonId = "";
        /// <summary>A template object carrying a <see cref="UIWidgetOfferLoseBonus"/>; set by code, not by the data file.</summary>
        [JsonIgnore] public UIWidgetOfferLoseBonus? UIBonusPrefab;
    }

    [JsonProperty] internal List<BonusEntry> _bonusList = [];

    /// <summary>The first entry for the reason decides; one without a template gives false.</summary>
    public bool TryGetUIBonusPrefab(string? loseReasonId, out UIWidgetOfferLoseBonus? resultUIBonusPrefab)
    {
        resultUIBonusPrefab = null;
        foreach (var entry in _bonusList)
        {
            if (entry is null || !string.Equals(entry.LoseReasonId, loseReasonId, StringComparison.Ordinal)) continue;
            resultUIBonusPrefab = entry.UIBonusPrefab;
            return resultUIBonusPrefab is not null;
        }
        return false;
    }
}
