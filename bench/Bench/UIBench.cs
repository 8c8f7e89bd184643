using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Raylib;
using Engine.Raylib.UI;
using Engine.UI;
using Color = Raylib_cs.Color;
using Image = Engine.UI.Image;
using RL = Raylib_cs.Raylib;

namespace Bench;

/// <summary>
/// Laying out and drawing a screen of 200 elements (100 rounded images, 100 labels) through the UI
/// toolkit, beside bare Raylib calls drawing what it drew (the same rounded rectangles and text runs, in
/// the same places and colours, <see cref="UIPicture"/>), in the same window. Needs a display.
/// </summary>
public static class UIBench
{
    private const int Elements = 200;
    private const int Warmup = 30;
    private const int Frames = 300;

    public static void Run()
    {
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open(new WindowOptions { TargetFps = 0, Resizable = false, Title = "UI bench" });
        }
        catch (WindowUnavailableException e)
        {
            Console.WriteLine($"ui: skipped, no display ({e.Message})");
            return;
        }

        using (window)
        using (var font = RaylibFont.LoadSystemOrDefault())
        {
            using var runtime = new Runtime();
            var canvas = new SceneObject("Bench canvas").AddComponent<Canvas>();
            for (var i = 0; i < Elements; i++)
            {
                var rt = new SceneObject($"e{i}", canvas.Transform).AddComponent<RectTransform>();
                rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
                rt.Pivot = new Vector2(0, 1);
                rt.AnchoredPosition = new Vector2(20 + i % 10 * 104, -20 - i / 10 * 94);
                rt.SizeDelta = new Vector2(96, 86);
                if (i % 2 == 0)
                {
                    var image = rt.SceneObject.AddComponent<Image>();
                    image.Color = new Vector4(0.25f, 0.5f, 0.9f, 1);
                    image.CornerRadius = 16;
                }
                else
                {
                    var label = rt.SceneObject.AddComponent<Label>();
                    label.Text = $"Item {i}";
                    label.FontSize = 28;
                }
            }
            var ui = UISystem.For(runtime);
            var renderer = new UIRenderer(ui, font);
            runtime.Step(1f / 120f);

            // The bare loop draws what the toolkit drew: the same rounded rectangles and text runs, in place.
            using var picture = new UIPicture(UIPicture.Record(ui));
            var bare = FramesPerSecond(() =>
            {
                RL.BeginDrawing();
                RL.ClearBackground(Color.DarkGray);
                picture.Draw();
                RL.EndDrawing();
            });
            var ours = FramesPerSecond(() =>
            {
                ui.UpdateLayout();
                RL.BeginDrawing();
                RL.ClearBackground(Color.DarkGray);
                renderer.Draw();
                RL.EndDrawing();
            });
            Console.WriteLine($"ui, {Elements} elements laid out and drawn: toolkit {1000 / ours:F3} ms/frame, bare Raylib drawing the same {picture.Count} rounded rectangles and text runs {1000 / bare:F3} ms/frame, ratio {bare / ours:F2}x the bare frame time");
        }
    }

    private static double FramesPerSecond(Action frame)
    {
        for (var i = 0; i < Warmup; i++) frame();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) frame();
        return Frames / sw.Elapsed.TotalSeconds;
    }
}
