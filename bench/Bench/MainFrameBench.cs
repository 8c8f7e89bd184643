using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Engine.UI;
using Modules.UI;

namespace Bench;

/// <summary>
/// One headless frame of the meta game's main screen, and of the store screen while its list scrolls,
/// over the composed meta app; each against a plain loop over as many elements (their rectangles placed
/// down the tree from flat arrays and hit-tested), and the bytes a frame allocates.
/// </summary>
public static class MainFrameBench
{
    private const int Samples = 3000;

    public static void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using var rig = new MetaRig(new MemoryPreferenceStore(), dir);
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
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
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
        Console.WriteLine($"{name}: {elements.Count} active elements; {perFrame:F0} bytes allocated a frame");
        Measure.Print($"{name}, one headless frame", frame, $"plain loop over {elements.Count} elements", baseline);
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
