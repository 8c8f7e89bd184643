using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Audio;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;
using Engine.UI;
using Modules.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using RL = Raylib_cs.Raylib;

namespace Bench;

/// <summary>
/// The game in a 540 x 960 window at its 120 fps cap, each figure from a process of its own (this
/// executable started again): the idle main screen, and the profile popup with its avatar grid open over
/// it. Per scene: the frame time at the cap, the share of the CPU the process keeps busy there (in cores),
/// the frame time without the cap, and the RSS. Baseline: a bare Raylib program in a process of its own
/// drawing what the game's interface drew in its last frame (the same rectangles, rounded corners,
/// textured quads and text runs, in the same places and colours) with one font. Needs a display.
/// </summary>
public static class WindowBench
{
    public const string ChildFlag = "--window-child";
    private const int WarmupFrames = 240;
    private const int MeasuredFrames = 720;

    private static readonly string[] Scenes = ["main", "popup"];

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("main-window: skipped, no display (xvfb-run -a will do)");
            return;
        }
        var work = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        try
        {
            foreach (var scene in Scenes)
            {
                var data = Path.Combine(work, scene);
                MetaColdStartBench.SeedReturningPlayer(data);
                var picture = Path.Combine(work, scene + ".txt");
                var game = Child("game", scene, data, picture);
                var bare = Child("bare", scene, data, picture);
                Console.WriteLine($"{Describe(scene)} at 540x960, {game["items"]} interface items drawn, {game["sceneDraws"]} scene draw calls:");
                Row("frame at the 120 fps cap", game["capped"], bare["capped"], "ms", "F2");
                Row("CPU busy at the cap (cores)", game["cpu"], bare["cpu"], "", "F2");
                Row("main thread CPU a frame", game["main"], bare["main"], "ms", "F2");
                Row("frame without the cap", game["uncapped"], bare["uncapped"], "ms", "F2");
                Row("RSS", game["rss"], bare["rss"], "MB", "F0");
                Row("of it anonymous (heaps)", game["anon"], bare["anon"], "MB", "F0");
                Row("of it files (code, libraries)", game["file"], bare["file"], "MB", "F0");
                Row("of it shared (JIT code)", game["shmem"], bare["shmem"], "MB", "F0");
                Row("of it the managed heap, committed", game["heap"], bare["heap"], "MB", "F1");
            }
        }
        finally
        {
            try { Directory.Delete(work, recursive: true); } catch (IOException) { }
        }
    }

    private static string Describe(string scene) => scene == "main" ? "the idle main screen" : "the profile popup's avatar grid over it";

    private static void Row(string what, double game, double bare, string unit, string format) =>
        Console.WriteLine($"  {what,-30} {game.ToString(format, CultureInfo.InvariantCulture),8} {unit,-2} against {bare.ToString(format, CultureInfo.InvariantCulture),8} {unit,-2} bare Raylib  {(bare > 0.5 ? $"({game / bare:F2}x)" : "")}");

    private static Dictionary<string, double> Child(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(WindowBench).Assembly.Location);
        info.ArgumentList.Add(ChildFlag);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("The bench did not start again.");
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var line = stdout.Split('\n').LastOrDefault(l => l.StartsWith("figures ", StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"The {args[0]} window of {args[1]} gave no figures (exit {p.ExitCode}): {stdout}{stderr.Result}");
        return line["figures ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(kv => kv[0], kv => double.Parse(kv[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The child's side: <c>game|bare scene dataFolder pictureFile</c>.</summary>
    public static int RunChild(string[] args)
    {
        var (kind, scene, data, picture) = (args[0], args[1], args[2], args[3]);
        var window = RaylibWindow.Open(new WindowOptions { Title = "Window bench" });
        using (window)
        {
            var figures = kind == "game" ? Game(window, scene, data, picture) : Bare(picture);
            Console.WriteLine("figures " + string.Join(' ', figures.Select(kv => string.Create(CultureInfo.InvariantCulture, $"{kv.Key}={kv.Value}"))));
        }
        return 0;
    }

    private static Dictionary<string, double> Game(RaylibWindow window, string scene, string data, string picture)
    {
        using var game = new WholeGame(data);
        using var font = RaylibFont.LoadSystemOrDefault();
        using var scenePass = new ScenePass(Engine.Content.ContentStore.FindDefaultRoot());
        game.Runtime.AddSystem(new AudioSystem(RaylibAudioBackend.TryCreate()));
        game.ToMainScreen();
        if (scene == "popup")
        {
            WholeGame.Ui!.OpenPopup(UIPanelIds.EditProfilePopup);
            game.Step(120);
        }
        var host = new RaylibHost(window, game.Runtime, new RenderContext(font, isDevelopmentBuild: false));
        var ui = UISystem.For(game.Runtime);
        var uiPass = new UIRenderer(ui, font) { TextureResolver = scenePass.Renderer.Texture };
        var probe = new FrameProbe();
        host.RenderPasses.Add(scenePass);
        host.RenderPasses.Add(uiPass);
        host.RenderPasses.Add(probe);
        var frames = 0;
        var figures = Figures(run: n => host.Run(frames += n), probe);
        figures["items"] = uiPass.ElementsDrawn;
        figures["sceneDraws"] = scenePass.Renderer.DrawCalls;
        UIPicture.Write(UIPicture.Record(ui), picture);
        return figures;
    }

    private static Dictionary<string, double> Bare(string picture)
    {
        using var items = new UIPicture(UIPicture.Read(picture));
        var probe = new FrameProbe();
        void Frame()
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            items.Draw();
            probe.Draw(null!);
            RL.EndDrawing();
        }
        var figures = Figures(run: n => { for (var k = 0; k < n; k++) Frame(); }, probe);
        figures["items"] = items.Count;
        figures["sceneDraws"] = 0;
        return figures;
    }

    // Warm, then at the cap (frame time and CPU share), then without it; the RSS at the end.
    private static Dictionary<string, double> Figures(Action<int> run, FrameProbe probe)
    {
        run(WarmupFrames);
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var cpu = self.TotalProcessorTime;
        var main = MainThreadSeconds();
        var wall = Stopwatch.StartNew();
        probe.Reset();
        run(MeasuredFrames);
        self.Refresh();
        var cores = (self.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds;
        var mainMs = (MainThreadSeconds() - main) * 1000.0 / MeasuredFrames;
        var capped = probe.MedianMs();
        RL.SetTargetFPS(0);
        run(WarmupFrames / 4);
        probe.Reset();
        run(MeasuredFrames);
        var uncapped = probe.MedianMs();
        self.Refresh();
        var status = RssSplit();
        return new() { ["capped"] = capped, ["cpu"] = cores, ["main"] = mainMs, ["uncapped"] = uncapped, ["rss"] = self.WorkingSet64 / 1048576.0,
            ["anon"] = status["RssAnon"], ["file"] = status["RssFile"], ["shmem"] = status["RssShmem"],
            ["heap"] = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0 };
    }

    // The kernel's split of the RSS, in MB: anonymous memory (the C and managed heaps, textures under
    // software OpenGL), mapped files, and shared memory (the runtime keeps its JIT code in a shared mapping).
    private static Dictionary<string, double> RssSplit() =>
        File.ReadLines("/proc/self/status")
            .Where(l => l.StartsWith("Rss", StringComparison.Ordinal))
            .Select(l => l.Split(':', 2))
            .ToDictionary(kv => kv[0], kv => double.Parse(kv[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0);

    // User and system time of the thread that runs the frames (the process's first), from /proc.
    private static double MainThreadSeconds()
    {
        var stat = File.ReadAllText($"/proc/self/task/{Environment.ProcessId}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // Fields 14 and 15 of the file (utime, stime), counted from the state field, the third.
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>The interval from one frame's end of drawing to the next one's.</summary>
    private sealed class FrameProbe : IRenderPass
    {
        private readonly List<double> _ms = [];
        private long _last;

        public void Reset()
        {
            _ms.Clear();
            _last = 0;
        }

        public void Draw(RenderContext context)
        {
            var now = Stopwatch.GetTimestamp();
            if (_last != 0) _ms.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
            _last = now;
        }

        public double MedianMs()
        {
            _ms.Sort();
            return _ms.Count == 0 ? double.NaN : _ms[_ms.Count / 2];
        }
    }
}
