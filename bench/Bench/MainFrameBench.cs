using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;
using Engine.UI;
using Common.ServiceLocator;
using Modules.UI;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.LuckySpin;
using VazezeZezureduv.Progress;
using VazezeZezureduv.WinStreak;
using RL = Raylib_cs.Raylib;

namespace Bench;

/// <summary>
/// One headless frame of the meta game's main screen, and of the store screen while its list scrolls,
/// over the composed meta app; each against a plain loop over as many elements (their rectangles placed
/// down the tree from flat arrays and hit-tested), and the bytes a frame allocates. With a display, each
/// also as a frame stepped and drawn in a 540 x 960 window beside bare Raylib calls drawing what the
/// interface drew (the same rectangles, rounded corners, textured quads and text runs, <see cref="UIPicture"/>).
/// </summary>
public static class MainFrameBench
{
    private const int Samples = 3000;

    public static void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        RaylibWindow? window = null;
        try
        {
            window = RaylibWindow.Open(new WindowOptions { Width = 540, Height = 960, TargetFps = 0, Resizable = false, Title = "Main frame bench" });
        }
        catch (WindowUnavailableException e)
        {
            Console.WriteLine($"main-frame: windowed figures skipped, no display ({e.Message})");
        }
        try
        {
            using var rig = new MetaRig(new MemoryPreferenceStore(), dir);
            Drawn = window is null ? null : new Drawer(rig);
            rig.EnterMainScreen();
            Figure("main screen", rig, untimed: null);

            rig.Ui.OpenScreen(UIPanelIds.StoreScreen);
            rig.Step(60);
            var scroll = rig.Ui.Transform.Find(UIPanelIds.StoreScreen)!.SceneObject
                .GetComponentsInChildren<ScrollView>(includeInactive: false).OrderByDescending(s => s.Content?.Rect.Height ?? 0).First();
            var frame = 0;
            // Down the list and back up again, a little every frame, as a finger would drag it.
            Figure("store screen, list scrolling", rig, untimed: () =>
                scroll.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Cos(frame++ * 0.02f));

            LiveScreens(rig);
        }
        finally
        {
            Drawn?.Dispose();
            Drawn = null;
            window?.Dispose();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    // The live features' busiest screens, for a player past every feature's start level.
    private static void LiveScreens(MetaRig rig)
    {
        var level = MetaRig.PastEveryLiveFeature(rig.Config);
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(level);
        ServiceLocator.Resolve<ProgressFeaturesService>().SetLastSeenFeatureUnlockOnLevelNumber(level);
        // The entry with its flows, so that each feature starts as it does for a player; all they open is waved off.
        _ = rig.Meta.AsyncEnterMainScreen(isPlayMusicMainMenu: false, isSkipMainOffer: true, funcBeforeActivities: null, isSkipAllActivities: false);
        Settle(rig);
        var streak = ServiceLocator.Resolve<WinStreakService>();
        streak.Activation.HandleActivation(out _, out _);
        streak.Join(true);
        var pass = ServiceLocator.Resolve<BattlePassService>();
        pass.Activation.HandleActivation(out _, out _);
        pass.Progression.SetCurrentStarsCount(14);
        Console.WriteLine($"live features at level {level}: battle pass {pass.Activation.CurrentActivationState}, win streak joined {streak.IsUserJoined}");

        // Each screen opened as its main-screen button or flow opens it, with the context it hands over.
        var passButton = rig.Ui.SceneObject.GetComponentsInChildren<UIWidgetBattlePassButton>(includeInactive: true).First();
        Scrolling("battle pass screen, track scrolling", rig, UIPanelIds.BattlePassScreen, passButton.OnClickedOpenBattlePassScreen);
        Scrolling("leaderboard screen, list scrolling", rig, UIPanelIds.LeaderboardScreen, ServiceLocator.Resolve<LeaderboardService>().EnterLeaderboard);

        // The track rises from the start to the finish as it opens; then the list is driven upwards from the start, again and again.
        streak.Progression.SetCurrentScore(streak.Progression.ProgressionConfig.LastMilestoneScore);
        streak.Progression.SetLastSeenScore(0);
        Scrolling("win streak screen, track rising", rig, UIPanelIds.WinStreakScreen,
            () => rig.Ui.OpenScreen(UIPanelIds.WinStreakScreen, FeatureFlowWinStreak.CreateScreenContext(streak, false)), rising: true);

        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        rig.Ui.OpenPopup(UIPanelIds.LuckySpinPopup);
        rig.Step(60);
        var wheel = rig.Ui.Transform.Find(UIPanelIds.LuckySpinPopup)!.SceneObject.GetComponentInChildren<LuckySpinWheel>(includeInactive: true)!;
        Task? spin = null;
        var segment = 0;
        // A new spin whenever the last one has landed.
        Figure("lucky spin popup, wheel turning", rig, untimed: () =>
        {
            if (spin is { IsCompleted: false }) return;
            spin = wheel.AsyncSpin(segment++ % Math.Max(1, wheel.Items.Count));
        });
        rig.Ui.ClosePopup(UIPanelIds.LuckySpinPopup);
        rig.Step(60);
    }

    private static void Scrolling(string name, MetaRig rig, string screen, Action open, bool rising = false)
    {
        open();
        rig.Step(120);
        Settle(rig, keep: screen);
        var scroll = rig.Ui.Transform.Find(screen)!.SceneObject
            .GetComponentsInChildren<ScrollView>(includeInactive: false).OrderByDescending(s => s.Content?.Rect.Height ?? 0).First();
        var frame = 0;
        Figure(name, rig, untimed: () => scroll.VerticalNormalizedPosition = rising
            ? frame++ % 240 / 240f
            : 0.5f + 0.5f * MathF.Cos(frame++ * 0.02f));
    }

    // Closes the popups that come up and leaves any screen but the one kept, until nothing has come for a second.
    private static void Settle(MetaRig rig, string? keep = null)
    {
        var quiet = 0;
        for (var waited = 0; quiet < 60 && waited < 1800; waited++)
        {
            var ui = rig.Ui;
            var open = ui._popups.Where(p => p is not null && ui.IsPopupOpen(p.Id)).ToList();
            foreach (var popup in open) ui.ClosePopup(popup.Id);
            var stray = ui.CurrentScreenId is { } id && id != UIPanelIds.MainScreen && id != keep;
            if (stray) ui.OpenScreen(keep ?? UIPanelIds.MainScreen);
            quiet = open.Count == 0 && !stray && (keep is not null || !rig.Meta.IsEnteringMainScreen) ? quiet + 1 : 0;
            rig.Step();
        }
    }

    private static void Figure(string name, MetaRig rig, Action? untimed)
    {
        var elements = rig.Ui.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: false);
        void Body()
        {
            untimed?.Invoke();
            rig.Runtime.Step(MetaRig.FrameTime);
        }
        Measure.WarmUp(Body, 200);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var (frame, samples) = Measure.RunWhile(() => rig.Runtime.Step(MetaRig.FrameTime), () => true, Samples, untimed);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)Math.Max(1, samples);

        var plain = PlainElements.Of(elements);
        var baseline = Measure.Run(plain.Frame, Samples);
        Console.WriteLine($"{name}: {elements.Count} active elements on {rig.Ui.CurrentScreenId}; {perFrame:F0} bytes allocated a frame");
        Measure.Print($"{name}, one headless frame", frame, $"plain loop over {elements.Count} elements", baseline);

        if (Drawn is not { } drawn) return;
        var windowed = Measure.Run(() => { untimed?.Invoke(); drawn.Frame(); }, Samples / 6, warmup: 100);
        using var picture = new UIPicture(UIPicture.Record(drawn.Ui));
        var bare = Measure.Run(() =>
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            picture.Draw();
            RL.EndDrawing();
        }, Samples / 6, warmup: 100);
        Measure.Print($"{name}, stepped and drawn at 540x960", windowed, $"bare Raylib, the same {picture.Count} items", bare);
    }

    private static Drawer? Drawn;

    /// <summary>The rig's interface drawn in the window as the game draws it, textures from the content folder.</summary>
    private sealed class Drawer : IDisposable
    {
        private readonly MetaRig _rig;
        private readonly RaylibFont _font = RaylibFont.LoadSystemOrDefault();
        private readonly SceneRenderer _textures = new(Engine.Content.ContentStore.FindDefaultRoot());
        private readonly UIRenderer _renderer;

        public Drawer(MetaRig rig)
        {
            _rig = rig;
            Ui = UISystem.For(rig.Runtime);
            _renderer = new UIRenderer(Ui, _font) { TextureResolver = _textures.Texture };
        }

        public UISystem Ui { get; }

        public void Frame()
        {
            _rig.Runtime.Step(MetaRig.FrameTime);
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            _renderer.Draw();
            RL.EndDrawing();
        }

        public void Dispose()
        {
            _textures.Dispose();
            _font.Dispose();
        }
    }

    /// <summary>The elements as flat arrays: each frame places every rectangle under its parent's and hit-tests a pointer against it.</summary>
    private sealed class PlainElements
    {
        private readonly int[] _parent;
        private readonly Vector2[] _offset;
        private readonly Vector2[] _size;
        private readonly Vector2[] _world;
        private Vector2 _pointer = new(270, 480);
        public int Hits;

        private PlainElements(int count)
        {
            _parent = new int[count];
            _offset = new Vector2[count];
            _size = new Vector2[count];
            _world = new Vector2[count];
        }

        public static PlainElements Of(IReadOnlyList<RectTransform> elements)
        {
            var plain = new PlainElements(elements.Count);
            var index = new Dictionary<RectTransform, int>(ReferenceEqualityComparer.Instance);
            for (var i = 0; i < elements.Count; i++) index[elements[i]] = i;
            for (var i = 0; i < elements.Count; i++)
            {
                var e = elements[i];
                // Parents come first in the walk, so one pass down the arrays places every element.
                plain._parent[i] = e.ParentRectTransform is { } p && index.TryGetValue(p, out var pi) && pi < i ? pi : -1;
                plain._offset[i] = e.AnchoredPosition;
                plain._size[i] = e.Rect.Size;
            }
            return plain;
        }

        public void Frame()
        {
            var hits = 0;
            for (var i = 0; i < _parent.Length; i++)
            {
                var world = _parent[i] >= 0 ? _world[_parent[i]] + _offset[i] : _offset[i];
                _world[i] = world;
                var local = _pointer - world;
                if (local.X >= 0 && local.Y >= 0 && local.X < _size[i].X && local.Y < _size[i].Y) hits++;
            }
            Hits += hits;
            _pointer.X = (_pointer.X + 1) % 540;
        }
    }
}
