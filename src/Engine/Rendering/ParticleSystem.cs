using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// World-space particles: bursts and a steady rate over a cycle of <see cref="Duration"/> seconds,
/// sent out in a cone around the object's up axis, pulled by gravity, dying after their lifetime.
/// Simulated in the update on scaled time, so it runs the same headless.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public const float Gravity = 9.81f;

    private readonly List<ParticleBurst> _bursts = [];
    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _time;
    private float _emitDebt;
    private int _nextBurst;
    private bool _playedOnce;
    private Random _random = new(0);
    private int _seed;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Order of its renderer among particle systems; higher draws later.</summary>
    public int SortingOrder { get; set; }

    public bool Looping { get; set; } = true;

    /// <summary>Length of one emission cycle, seconds.</summary>
    public float Duration { get; set; } = 1f;

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 2f;

    public float StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Multiplier of <see cref="Gravity"/>; 0 floats, 1 falls like a stone.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Half-angle of the emission cone around the object's up axis, degrees.</summary>
    public float SpreadAngle { get; set; } = 25f;

    public int MaxParticles { get; set; } = 1000;

    public int RandomSeed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new Random(value);
        }
    }

    public IList<ParticleBurst> Bursts => _bursts;

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public void Play()
    {
        if (IsPlaying && IsEmitting) return;
        IsPlaying = true;
        IsEmitting = true;
        _time = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < MaxParticles; i++) Spawn();
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt < 0f) return;
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        var w = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[w++] = p;
        }
        _count = w;

        if (!IsEmitting) return;
        var end = _time + dt;
        while (true)
        {
            var cycleEnd = Math.Min(end, Duration);
            EmitBetween(_time, cycleEnd);
            if (end < Duration || !Looping) break;
            // Wrap into the next cycle and fire its bursts again.
            end -= Duration;
            _time = 0f;
            _nextBurst = 0;
            if (Duration <= 0f) break;
        }
        _time = Math.Min(end, Duration);
        if (!Looping && _time >= Duration) IsEmitting = false;
    }

    private void EmitBetween(float from, float to)
    {
        for (; _nextBurst < _bursts.Count; _nextBurst++)
        {
            var b = _bursts[_nextBurst];
            if (b.Time > to) break;
            Emit(b.Count);
        }
        _emitDebt += Math.Max(0f, to - from) * EmissionRate;
        var n = (int)_emitDebt;
        _emitDebt -= n;
        Emit(n);
    }

    private void Spawn()
    {
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(Math.Max(MaxParticles, 1), _particles.Length * 2));
        if (_count == _particles.Length) return;
        _particles[_count++] = new Particle
        {
            Position = Transform.Position,
            Velocity = Transform.TransformDirection(RandomInCone()) * StartSpeed,
            Color = StartColor,
            Size = StartSize,
            Age = 0f,
            Lifetime = StartLifetime,
        };
    }

    private Vector3 RandomInCone()
    {
        var spread = Math.Clamp(SpreadAngle, 0f, 180f) * (MathF.PI / 180f);
        var cosMax = MathF.Cos(spread);
        var cos = 1f - (float)_random.NextDouble() * (1f - cosMax);
        var sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        var phi = (float)_random.NextDouble() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(phi), cos, sin * MathF.Sin(phi));
    }

    protected override void OnEnable()
    {
        RenderWorld.Require.ParticleSystems.Add(this);
        if (PlayOnAwake && !_playedOnce)
        {
            _playedOnce = true;
            Play();
        }
    }

    protected override void OnDisable() => RenderWorld.Current?.ParticleSystems.Remove(this);

    protected override void OnUpdate()
    {
        Simulate(Engine.Core.Time.DeltaTime);
        // A finished one-shot stops playing once its last particle has died.
        if (IsPlaying && !IsEmitting && _count == 0) IsPlaying = false;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _particles = new Particle[16];
        _count = 0;
        _playedOnce = false;
        IsPlaying = false;
        IsEmitting = false;
        _random = new Random(_seed);
    }
}
