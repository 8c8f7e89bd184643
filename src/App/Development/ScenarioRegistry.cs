/*
 * Turns one static table into everything that asks about the scripts: lookup by name, the list of
 * names, the help text and a Markdown table. Each row pairs a name with a function that takes the
 * driver and returns the steps, so building the table starts no script. PlayScript finds its row,
 * calls that function on the first poll and hands the steps to the driver. Shell rows pass their
 * own name on to PlayScenarios.Steps, so it has to be one that method knows; the other rows point
 * at a step method directly or through a lambda that fixes its arguments.
 */
using System.Text;
using Game.Gameplay.Scenes;

namespace App.Development;

/// <summary>
/// Every input script of development builds (<c>--dev --script NAME</c>), in the order they are listed:
/// its name, what it plays in a line, whether it plays the game's own start (with the meta game) or the
/// gameplay shell on its own, and its steps. The command line's check, its help and the README's table
/// all come from here.
/// </summary>
internal static class ScenarioRegistry
{
    /// <summary>
    /// Steps is a factory and not a running sequence: it needs the driver, which exists only once a
    /// PlayScript has been built. RunsOnGameStart has to match what the steps expect, since the
    /// reward, store and win streak steps wait for services and screens of the meta game.
    /// </summary>
    internal sealed record Scenario(string Name, string Description, bool RunsOnGameStart, Func<ScenarioDriver, IEnumerable<bool>> Steps);

    /// <summary>
    /// A new row here is enough to reach the name list, the help and the table. Names must be
    /// unique, because Find returns the first match and a second row of the same name could not be
    /// reached. Several rows share one method and differ by an argument: end-win and end-fly both
    /// run EndScreenScenarios.Win, with takeReward false and true, and the leaderboard rows pass 0,
    /// 1 or 2 to Tabs.
    /// </summary>
    public static IReadOnlyList<Scenario> All { get; } =
    [
        Shell("menu", "the menu with level 1 behind it"),
        Shell("drag", "Play, then the finger circles slowly round once"),
        Shell("hud", "level 2 with a bought time upgrade, until the HUD shows an effect"),
        Shell("win", "Play and steer to the targets until the result card shows"),
        Shell("picker", "step the picker to level 5 and play it"),
        Shell("advert", "level 2: pay the speed booster with an advert and watch it to the end"),
        Shell("advert-open", "the same, while the advert is on screen"),
        OnGameStart("end-win", "the level is won as level 3: the end screen with the roulette", d => EndScreenScenarios.Win(d, takeReward: false)),
        OnGameStart("end-fly", "the same, then the regular reward, ending with the coins in flight", d => EndScreenScenarios.Win(d, takeReward: true)),
        OnGameStart("end-lose", "the level's time runs out: the lose popup", EndScreenScenarios.Lose),
        OnGameStart("lose-retry", "the time runs out, the player gives up, takes the coins and plays the level again from the main screen; the time runs out again and 15 more seconds are bought with coins: the level goes on", EndScreenScenarios.LoseRetry),
        OnGameStart("reward-multiple", "five reward items paid out in the multiple reward popup", _ => RewardScenarios.Multiple()),
        OnGameStart("reward-single", "coins paid out in the single reward popup, ending with them in flight", _ => RewardScenarios.Single()),
        OnGameStart("store", "the shop tab from the main screen, then a finger scrolls the store down", StoreScenarios.Store),
        OnGameStart("edit-profile", "the main screen's profile button, then an avatar and a frame are chosen", StoreScenarios.EditProfile),
        OnGameStart("leaderboard", "the Ranks tab at level 30, the info popup closed: the weekly contest's podium, timer and list", d => LeaderboardScenarios.Tabs(d, 0)),
        OnGameStart("leaderboard-world", "the same, then the world tab", d => LeaderboardScenarios.Tabs(d, 1)),
        OnGameStart("leaderboard-country", "the same, then the world and the country tabs", d => LeaderboardScenarios.Tabs(d, 2)),
        OnGameStart("leaderboard-collect", "the Ranks tab after the weekly contest ended: its result with Collect", LeaderboardScenarios.Collect),
        OnGameStart("roulette", "the main screen's developer button opens the roulette offer; its free spin sends the runner racing round the board", RouletteScenarios.Spin),
        OnGameStart("meta-build", "the city tab, given the unlock level and 12 hammers, then Build held until the hammers fly", MetaLocationsScenarios.Build),
        OnGameStart("ads-debugger", "once the adverts have loaded, the mediation debugger lists each ad unit's state", AdvertisingScenarios.Debugger),
        OnGameStart("win-streak-join", "the win streak at its level: its invitation on the main screen, then Join, ending as the avatar falls to the start", WinStreakScenarios.Join),
        OnGameStart("win-streak-rise", "the win streak, joined at its level with 9 points of which 3 were seen: its screen opens and the track climbs past the reward at 6", WinStreakScenarios.Rise),
        OnGameStart("win-streak-warning", "the win streak joined with 5 points, in a level: the restart button brings the warning that 2 points will be lost", WinStreakScenarios.Warning),
        OnGameStart("battle-pass", "at the battle pass's start level the season starts, 14 stars are won and the main-screen button opens the screen, which rises to them", BattlePassScenarios.Screen),
        OnGameStart("gold-pass", "the same, then the screen's gold-pass offer", BattlePassScenarios.GoldPass),
        OnGameStart("debug-console", "the launcher opens the debug console on its log, then its Coins tab, whose +100 pays 100 coins", DebugConsoleScenarios.Console),
        OnGameStart("sdk-debug", "the SDK launcher opens the SDK's debug panel on Modules, then its Commands tab shows the Application page", DebugConsoleScenarios.SdkPanel),
    ];

    /// <summary>
    /// Static initializers run in textual order, so this must stay below All; placed above it, All
    /// would still be null and the type would fail to initialize.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = [.. All.Select(s => s.Name)];

    /// <summary>The scenario of that name, or null.</summary>
    public static Scenario? Find(string name) => All.FirstOrDefault(s => s.Name == name);

    /// <summary>The scripts as the help lists them, under the part of the game they play.</summary>
    public static string HelpText()
    {
        // Goes over the table twice, once for each value of RunsOnGameStart, so the rows come out
        // grouped while keeping their table order within a group.
        var text = new StringBuilder();
        // False comes first, which puts the shell's scripts ahead of those on the game's own
        // start.
        foreach (var onGameStart in new[] { false, true })
        {
            // The headings are indented by two spaces and the scripts below them by four. Names
            // are left-aligned in 18 columns: "menu" is followed by 14 spaces before its
            // description.
            text.AppendLine(onGameStart ? "  on the game's own start, with the meta game:" : "  on the gameplay shell alone:");
            foreach (var s in All.Where(s => s.RunsOnGameStart == onGameStart))
                text.AppendLine($"    {s.Name,-18}{s.Description}");
        }
        // Drops the line break that the last AppendLine left, so the caller decides what follows.
        return text.ToString().TrimEnd();
    }

    /// <summary>The README's table of the scripts.</summary>
    public static string MarkdownTable()
    {
        // Line ends are written as \n here and not with AppendLine, so the table is the same text
        // on every platform. Names and descriptions go in unescaped, so a description must not
        // contain a pipe or a line break, which would split its row.
        var text = new StringBuilder("| script | plays | what it plays |\n| --- | --- | --- |\n");
        foreach (var s in All)
            text.Append($"| `{s.Name}` | {(s.RunsOnGameStart ? "the game's own start" : "the shell alone")} | {s.Description} |\n");
        // Unlike the help text, the table keeps its closing line break.
        return text.ToString();
    }

    // The shell's own scripts live with the shell, so its tests play them headless too.
    private static Scenario Shell(string name, string description) =>
        new(name, description, RunsOnGameStart: false, d => PlayScenarios.Steps(name, d));

    /// <summary>
    /// Takes the steps as a function, since these scripts are spread over several classes, where
    /// Shell can derive its own from the name.
    /// </summary>
    private static Scenario OnGameStart(string name, string description, Func<ScenarioDriver, IEnumerable<bool>> steps) =>
        new(name, description, RunsOnGameStart: true, steps);
}
