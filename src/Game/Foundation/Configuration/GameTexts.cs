using Engine.Content;
using Engine.Localisation;

namespace Common;

/// <summary>
/// Puts the texts catalogue of the content folder in place and points the shared localised texts at
/// it, so every term the game looks up resolves through one table (a missing one is logged once).
/// </summary>
public static class GameTexts
{
    public static void Apply(UILocalizationConfig config, ContentStore content)
    {
        Localisation.Tables = LocalisationTables.Load(content);
        config.Localize = Localisation.Get;
        config.LocalizedStringDays = "unit_days";
        config.LocalizedStringHours = "unit_hours";
        config.LocalizedStringMinutes = "unit_minutes";
        config.LocalizedStringSeconds = "unit_seconds";
        config.LocalizedMessageInterReward = "message_inter_reward";
        config.LocalizedMessageNotEnoughCoins = "message_not_enough_coins";
    }
}
