using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Advances every enabled animator and simple animation once a frame on scaled time, after the
/// behaviours' updates and before late update. Animation components add it to their runtime
/// when it is missing.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly List<IAnimationTicker> _items = [];
    private IAnimationTicker[] _buffer = [];

    public int Count => _items.Count;

    public static AnimationSystem Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var system = runtime.GetSystem<AnimationSystem>();
        if (system is not null) return system;
        system = new AnimationSystem();
        runtime.AddSystem(system);
        return system;
    }

    public void OnStage(FrameStage stage, TimeState time)
    {
        if (stage != FrameStage.Update || _items.Count == 0) return;
        // A snapshot, since events may enable, disable or destroy animators while they run.
        var count = _items.Count;
        if (_buffer.Length < count) _buffer = new IAnimationTicker[Math.Max(count, _buffer.Length * 2)];
        _items.CopyTo(_buffer);
        for (var i = 0; i < count; i++)
        {
            var item = _buffer[i];
            _buffer[i] = null!;
            if (item is Behaviour { IsActiveAndEnabled: true }) item.Tick(time.FrameDeltaTime);
        }
    }

    internal void Add(IAnimationTicker item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    internal void Remove(IAnimationTicker item) => _items.Remove(item);
}
