/*
 * Wires the gameplay page: shortcut buttons call the static methods of GameplayDebugTools, and two
 * TuningPair objects from the same class link pairs of input fields to PlayerMovement's static
 * bounds. Nothing is built when the tab's label is taken.
 */
using System.Globalization;
using Game.Gameplay.Player;

namespace Game.Tools.Debug;

/// <summary>The console's gameplay tab: level shortcuts, the time scale, and the drag-zone and speed bounds.</summary>
public static class GameplayDebugTab
{
    public const string Name = "Gameplay";

    public static void Build(DebugConsole console)
    {
        if (console.AddTab(Name) is not { } page) return;
        var layout = new DebugPageLayout(page);
        var level = layout.Buttons("level up", "level down", "win");
        level[0].OnClick += GameplayDebugTools.LevelUp;
        level[1].OnClick += GameplayDebugTools.LevelDown;
        level[2].OnClick += GameplayDebugTools.Win;
        var timer = layout.Buttons("timer to 3 s", "+30 s");
        timer[0].OnClick += GameplayDebugTools.TimerEnd;
        timer[1].OnClick += GameplayDebugTools.TimerAddTime;
        var time = layout.Buttons("time 0x", "time 1x", "time 5x");
        time[0].OnClick += GameplayDebugTools.StopTime;
        time[1].OnClick += GameplayDebugTools.NormalTime;
        time[2].OnClick += GameplayDebugTools.FastTime;

        layout.Line("drag zone (min, max)");
        var drag = GameplayDebugTools.DragZone();
        drag.Bind(layout.Field("min drag", 6), layout.Field("max drag", 6));

        var title = layout.Line();
        var speed = GameplayDebugTools.Speed();
        // Made before the speed fields, so the absolute range appears above them.
        var absolute = layout.Line();
        // Both labels are empty until this runs, so it is attached before Bind. The bounds are
        // multipliers: with a configured speed of 6, a relative minimum of 0.5 shows as 3.
        speed.Changed += () =>
        {
            var config = PlayerMovement.ConfigSpeed;
            title.Text = "Speed (config - " + config.ToString("0.###", CultureInfo.InvariantCulture) + ")";
            absolute.Text = speed.Format(PlayerMovement.RelativeMinSpeed * config) + " .. " + speed.Format(PlayerMovement.RelativeMaxSpeed * config);
        };
        speed.Bind(layout.Field("min speed", 6), layout.Field("max speed", 6));
    }
}
