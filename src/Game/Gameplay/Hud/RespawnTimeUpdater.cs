/*
 * Writes the current respawn time into both texts each time the object is enabled; if the setting
 * changes while the offer is open, UpdateTime has to be called again.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Level;

namespace Game.Gameplay.Hud;

/// <summary>The keep-playing offer's texts, filled with the seconds that keeping on gives.</summary>
public sealed class RespawnTimeUpdater : Behaviour
{
    /// <summary>
    /// The &lt;value&gt; mark must match the one UpdateTime replaces; 30 seconds gives "+ 30".
    /// </summary>
    private const string _strTop = "+ <value>";
    private const string _strBot = "Get <color #f2e111><value></color> sec to keep playing!";

    public Label? textTop;
    public Label? textBot;

    protected override void OnEnable() => UpdateTime();

    public void UpdateTime()
    {
        var value = GameSettings.RespawnTime.ToString(CultureInfo.InvariantCulture);
        if (textTop is not null) textTop.Text = _strTop.Replace("<value>", value, StringComparison.Ordinal);
        if (textBot is not null) textBot.Text = _strBot.Replace("<value>", value, StringComparison.Ordinal);
    }
}
