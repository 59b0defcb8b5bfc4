/*
 * Checks emission, ageing, motion and playback of ParticleSystem by running frames on a
 * ParticleStage and then reading the particles. The stage turns continuous emission off and sets a
 * lifetime of 10 seconds, so unless a test changes these, the particle count equals the number
 * emitted so far. The expected values rest on frames of 1/60 second, which makes frame counts
 * stand for times.
 */
using System.Numerics;
using Quiver.Engine.Rendering.Particles;

namespace Quiver.Engine.Tests.Rendering.Particles;

public class ParticleSystemTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void The_particle_budget_caps_emission_without_allocating()
    {
        var stage = new ParticleStage();
        stage.System.MaxParticles = 16;
        stage.System.EmissionRate = 10_000f;
        // The first frame fills the budget before the baseline is taken, so one-time allocations
        // stay out of the measurement.
        stage.Frames();
        Assert.Equal(16, stage.System.ParticleCount);

        int most = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 30; frame++)
        {
            // Updates rendering directly, so that the measurement covers this call and not the
            // rest of a stage frame.
            stage.Stage.Rendering.Update();
            most = Math.Max(most, stage.System.ParticleCount);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(16, most);
    }

    /// <summary>
    /// The checks fall after 1, 21, 41 and 71 frames, or roughly 0, 0.33, 0.67 and 1.17 seconds. By
    /// the last one a looping system has begun its second cycle and fired the first burst again, 5
    /// + 3 + 5 = 13, while the other has stopped at 8.
    /// </summary>
    [Theory]
    [InlineData(true, 13, true)]
    [InlineData(false, 8, false)]
    public void Bursts_fire_at_their_time_in_each_cycle(bool looping, int countAfterOneCycle, bool stillPlaying)
    {
        var stage = new ParticleStage();
        stage.System.Looping = looping;
        stage.System.Bursts.Add(new ParticleBurst(0f, 5));
        stage.System.Bursts.Add(new ParticleBurst(0.5f, 3));

        stage.Frames();
        Assert.Equal(5, stage.System.ParticleCount);
        stage.Frames(20);
        Assert.Equal(5, stage.System.ParticleCount);
        stage.Frames(20);
        Assert.Equal(8, stage.System.ParticleCount);
        stage.Frames(30);
        Assert.Equal(countAfterOneCycle, stage.System.ParticleCount);
        Assert.Equal(stillPlaying, stage.System.IsPlaying);
    }

    [Fact]
    public void Emission_rate_spreads_particles_over_time()
    {
        var stage = new ParticleStage();
        stage.System.EmissionRate = 30f;

        stage.Frames(60);

        // 30 per second over 60 frames gives 30; the margin of one allows for a fraction carried
        // between frames.
        Assert.InRange(stage.System.ParticleCount, 29, 31);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_a_stopped_system_runs_out()
    {
        var stage = new ParticleStage();
        stage.System.Looping = false;
        stage.System.Duration = 0.1f;
        stage.System.StartLifetime = 0.25f;
        stage.System.Bursts.Add(new ParticleBurst(0f, 4));

        // After about 0.17 seconds emission is over, as the duration is 0.1, but the particles
        // live for 0.25. Ten frames later they are gone, and the system must drop out of the
        // render list.
        stage.Frames(10);
        Assert.Equal(4, stage.System.ParticleCount);
        stage.Frames(10);
        Assert.Equal(0, stage.System.ParticleCount);
        Assert.False(stage.System.IsAlive);
        Assert.False(stage.Stage.IsListed(stage.System));
    }

    [Fact]
    public void Size_alpha_and_motion_follow_the_settings()
    {
        var stage = new ParticleStage();
        stage.System.StartLifetime = 1f;
        stage.System.StartSize = 2f;
        stage.System.StartSpeed = 0f;
        stage.System.Gravity = new Vector3(0f, -10f, 0f);
        stage.System.SizeOverLifetime = new LinearRamp(1f, 0f);
        stage.System.AlphaOverLifetime = new LinearRamp(1f, 0.5f);
        stage.System.Bursts.Add(new ParticleBurst(0f, 1));

        // The particle appears in the first frame and then ages for 30 steps of 1/60 second,
        // reaching 0.5, half its life. Size is therefore 2 * 0.5 = 1, and alpha is midway between
        // 1 and 0.5.
        stage.Frames(31);

        Particle particle = stage.System.Particles[0];
        Assert.Equal(0.5f, particle.Age, Tolerance);
        Assert.Equal(1f, particle.Size, Tolerance);
        Assert.Equal(0.75f, particle.Color.A, Tolerance);
        Assert.Equal(-5f, particle.Velocity.Y, Tolerance);
        // The exact fall is 10 * 0.5 * 0.5 / 2 = 1.25. Stepwise integration gives about 1.21 or
        // 1.29, depending on whether position or velocity is updated first, and the range admits
        // both.
        Assert.InRange(particle.WorldPosition.Y, -1.35f, -1.2f);
    }

    [Fact]
    public void Circle_births_lie_inside_the_radius_and_move_outwards()
    {
        var stage = new ParticleStage();
        stage.System.Shape = ParticleShape.Circle;
        stage.System.ShapeRadius = 2f;
        stage.System.StartSpeed = 1f;
        stage.System.StartLifetime = 10f;
        stage.System.Transform.Position = new Vector3(5f, 1f, 0f);
        stage.System.Bursts.Add(new ParticleBurst(0f, 40));

        stage.Frames();

        foreach (Particle particle in stage.System.Particles)
        {
            Vector3 fromCentre = particle.Position - new Vector3(5f, 1f, 0f);
            // The extra 1/60 allows for one frame of movement at speed 1 after birth.
            Assert.True(fromCentre.Length() <= 2f + 1f / 60f + Tolerance);
            // Zero is allowed because a particle born exactly at the centre has no outward side.
            Assert.True(Vector3.Dot(fromCentre, particle.Velocity) >= 0f);
        }
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 3f)]
    public void Local_particles_move_with_the_emitter_and_world_particles_stay(ParticleSimulationSpace space, float expectedX)
    {
        var stage = new ParticleStage();
        stage.System.SimulationSpace = space;
        stage.System.StartSpeed = 0f;
        stage.System.Bursts.Add(new ParticleBurst(0f, 1));
        stage.Frames();

        // Moving the emitter after the birth separates the two spaces; with a start speed of 0,
        // the particle has no sideways motion of its own.
        stage.System.Transform.Position = new Vector3(3f, 0f, 0f);
        stage.Frames();

        Assert.Equal(expectedX, stage.System.Particles[0].WorldPosition.X, Tolerance);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        // No seed is set, so this relies on two new systems starting from the same one. The cone
        // shape and the speed range make the result depend on random draws.
        static Vector3[] Run()
        {
            var stage = new ParticleStage();
            stage.System.Shape = ParticleShape.Cone;
            stage.System.ShapeRadius = 1f;
            stage.System.StartSpeed = new FloatRange(1f, 4f);
            stage.System.EmissionRate = 50f;
            stage.Frames(30);
            return stage.System.Particles.ToArray().Select(p => p.WorldPosition).ToArray();
        }

        Vector3[] first = Run();
        // Two empty arrays would compare equal, so this makes sure there is something to compare.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Deactivating_clears_and_activating_plays_again()
    {
        var stage = new ParticleStage();
        stage.System.Looping = false;
        stage.System.Bursts.Add(new ParticleBurst(0f, 6));
        // 90 frames outlast the cycle but not the 10-second lifetime, so the six particles are
        // still there and the zero below must come from deactivation.
        stage.Frames(90);
        Assert.False(stage.System.IsPlaying);

        stage.System.GameObject.SetActive(false);
        Assert.Equal(0, stage.System.ParticleCount);
        stage.System.GameObject.SetActive(true);
        stage.Frames();

        // Six rather than twelve shows that the old particles stayed cleared and the burst fired
        // again from the start.
        Assert.Equal(6, stage.System.ParticleCount);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 30)]
    public void Scaled_systems_freeze_at_time_scale_zero_and_unscaled_ones_run(bool unscaled, int expected)
    {
        var stage = new ParticleStage();
        stage.System.UseUnscaledTime = unscaled;
        stage.System.EmissionRate = 30f;
        stage.Stage.Runtime.Clock.TimeScale = 0f;

        // 61 frames at 30 per second come to 30.5, hence the range of 30 to 31 for the unscaled
        // system.
        stage.Frames(61);

        Assert.InRange(stage.System.ParticleCount, expected, expected + 1);
    }
}
