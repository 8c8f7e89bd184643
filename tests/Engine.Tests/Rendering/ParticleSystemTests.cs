/*
 * Checks emission, lifetime, restart, colour and gravity of a particle system by stepping the
 * runtime with fixed time steps. The constructor sets up a one-shot that waits for Play, emits a
 * burst of 12 at time zero and has no steady rate. Tests change those settings, start it with Play
 * or create particles directly with Emit, and then read the count or the particles.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : RenderFixture
{
    private readonly ParticleSystem _ps;

    public ParticleSystemTests()
    {
        var o = new SceneObject("Fx");
        _ps = o.AddComponent<ParticleSystem>();
        _ps.PlayOnAwake = false;
        _ps.Looping = false;
        _ps.EmissionRate = 0f;
        _ps.StartLifetime = 0.5f;
        _ps.Bursts.Add(new ParticleBurst(0f, 12));
    }

    [Fact]
    public void BurstEmitsItsCountAndParticlesDieAfterTheirLifetime()
    {
        _ps.Play();
        Rt.Step(0.1f);
        Assert.Equal(12, _ps.ParticleCount);
        Assert.True(_ps.IsPlaying);

        // Four more steps make 0.5 s, and the particles are still there; the sixth step goes past
        // their lifetime.
        Rt.Run(4, 0.1f);
        Assert.Equal(12, _ps.ParticleCount);
        Rt.Step(0.1f);
        Assert.Equal(0, _ps.ParticleCount);

        Rt.Run(6, 0.1f);
        Assert.False(_ps.IsPlaying, "a finished one-shot with no particles left stops playing");
    }

    [Fact]
    public void StopAndPlayRestartsTheCycleAndFiresTheBurstAgain()
    {
        _ps.Play();
        Rt.Step(0.1f);
        _ps.Stop();
        Assert.False(_ps.IsPlaying);
        _ps.Play();
        Rt.Step(0.1f);
        // Stop ends the emission but keeps living particles. The first 12 are younger than 0.5 s,
        // so the second burst brings the count to 24.
        Assert.Equal(24, _ps.ParticleCount);

        _ps.Clear();
        Assert.Equal(0, _ps.ParticleCount);
    }

    [Fact]
    public void RateEmitsOverTimeAndLoopsKeepEmitting()
    {
        _ps.Bursts.Clear();
        _ps.Looping = true;
        _ps.EmissionRate = 20f;
        _ps.StartLifetime = 10f;
        _ps.Play();
        Rt.Run(150, 0.02f);
        // 150 steps of 0.02 s are 3 s, and 20 per second makes 60. One may be missing through
        // float rounding; none has died, as they live for 10 s.
        Assert.InRange(_ps.ParticleCount, 59, 60);
        Assert.True(_ps.IsEmitting);
    }

    [Fact]
    public void StartColourAppliesToNewParticles()
    {
        _ps.StartColor = Color.Red;
        _ps.Emit(3);
        _ps.StartColor = Color.Blue;
        _ps.Emit(1);
        // The colour is fixed when a particle is emitted, so the later change leaves the first
        // three red.
        Assert.Equal([Color.Red, Color.Red, Color.Red, Color.Blue], _ps.Particles.ToArray().Select(p => p.Color));
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        _ps.GravityModifier = 1f;
        _ps.StartSpeed = 0f;
        _ps.StartLifetime = 5f;
        _ps.Emit(1);
        Rt.Run(10, 0.1f);
        // Ten steps make 1 s of fall from rest. At about 9.81 that is some 4.9 units, and the
        // limit of 4 leaves room for the coarse steps.
        Assert.True(_ps.Particles[0].Position.Y < -4f);
    }
}
