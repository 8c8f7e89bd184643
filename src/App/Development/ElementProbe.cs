using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.UI;

namespace App.Development;

/// <summary>
/// Development builds only: a line "elements" (or "elements TAG") on standard input asks where the
/// elements are that a press at their middle would reach now. At the next frame each such element gets a
/// line "UI element TAG: X Y WIDTH HEIGHT PATH", its box in window pixels from the top-left corner and the
/// names from its root object down joined by '/', and then "UI elements TAG: N listed." ends the list, so
/// a tool reading the output knows it is whole.
/// </summary>
internal sealed class ElementProbe : IRenderPass
{
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly UISystem _ui;

    public ElementProbe(UISystem ui)
    {
        _ui = ui;
        // A blocking read: the thread ends with standard input, or with the game.
        new Thread(ReadRequests) { IsBackground = true, Name = "element requests" }.Start();
    }

    public void Draw(RenderContext context)
    {
        while (_requests.TryDequeue(out var tag)) List(tag, context.Height);
    }

    private void ReadRequests()
    {
        try
        {
            while (Console.In.ReadLine() is { } line)
            {
                var words = line.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                if (words is ["elements", ..]) _requests.Enqueue(words.Length > 1 ? words[1] : "");
            }
        }
        catch (IOException) { }
    }

    private void List(string tag, int windowHeight)
    {
        var prefix = tag.Length > 0 ? " " + tag : "";
        var listed = new HashSet<SceneObject>();
        foreach (var handler in SceneObject.FindAllOfType<Behaviour>())
        {
            if (handler is not (IPointerDownHandler or IPointerClickHandler) || !handler.IsActiveAndEnabled) continue;
            var obj = handler.SceneObject;
            if (listed.Contains(obj) || obj.GetComponent<RectTransform>() is not { } rect) continue;
            if (obj.GetComponent<Selectable>() is { IsInteractable: false }) continue;

            var camera = obj.GetComponentInParent<Canvas>()?.EventCamera;
            var corners = rect.GetWorldCorners();
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var corner in corners)
            {
                var at = RectTransform.WorldToScreenPoint(camera, corner);
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
            if (PressedAt((min + max) / 2f) != obj) continue;
            listed.Add(obj);

            var top = windowHeight - max.Y;
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"UI element{prefix}: {MathF.Round(min.X)} {MathF.Round(top)} {MathF.Round(max.X - min.X)} {MathF.Round(max.Y - min.Y)} {PathOf(obj)}"));
        }
        Log.Info($"UI elements{prefix}: {listed.Count} listed.");
    }

    // The element a press there goes to, as the event system picks it.
    private SceneObject? PressedAt(Vector2 screenPoint) =>
        _ui.Events.Raycast(screenPoint) is { } hit
            ? EventSystem.FindHandler<IPointerDownHandler>(hit) ?? EventSystem.FindHandler<IPointerClickHandler>(hit)
            : null;

    private static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
