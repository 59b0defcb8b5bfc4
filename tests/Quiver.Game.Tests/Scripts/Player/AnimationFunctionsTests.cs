/*
 * Checks what the hero's animation events do: a footstep gives dust and a dry sound or a splash,
 * depending on ground contact and isInWater, and the end of the bonk animation clears the hero's
 * flags. Equipped builds the hero scene, fills the effect fields with silent sources and stopped
 * particles, and returns a Rig. The tests call the event methods directly instead of playing an
 * animation.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.Player;

public class AnimationFunctionsTests
{
    private sealed record Rig(HeroTestScene Scene, AnimationFunctions Functions)
    {
        public AudioSource Dry => Functions.footStepSfx!;
        public ParticleSystem Dust => Functions.dustParticle!;
        public ParticleSystem Splash => Functions.waterParticle!;
        /// <summary>
        /// Either of the two water sounds may be the one that plays, so one of them is enough.
        /// </summary>
        public bool Splashed => Functions.footStepWaterSfx1!.IsPlaying || Functions.footStepWaterSfx2!.IsPlaying;
    }

    /// <summary>The hero's rig with a sound and an effect behind every field of the footsteps.</summary>
    private static Rig Equipped(Vector2 start)
    {
        var scene = new HeroTestScene(HeroTestScene.Flat, start);
        AnimationFunctions functions = scene.Hero.s_animationFunctions!;
        GameRuntime runtime = scene.Runtime;
        functions.footStepSfx = Sound(runtime, "Dry");
        functions.footStepWaterSfx1 = Sound(runtime, "Splash1");
        functions.footStepWaterSfx2 = Sound(runtime, "Splash2");
        functions.dustParticle = Effect(runtime, "Dust");
        functions.waterParticle = Effect(runtime, "Splash");
        // A few steps let the scene run before a footstep is tried: a hero placed at the ground's
        // height then has contact, and one started at height 6 is still falling.
        scene.Steps(3);
        return new Rig(scene, functions);
    }

    private static AudioSource Sound(GameRuntime runtime, string name)
    {
        AudioSource source = runtime.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = new AudioClip(name);
        // Silenced here so that a sound heard later can only come from the method under test.
        source.Stop();
        return source;
    }

    private static ParticleSystem Effect(GameRuntime runtime, string name)
    {
        ParticleSystem effect = runtime.CreateObject(name).AddComponent<ParticleSystem>();
        // Stopped for the same reason: IsPlaying must turn true through a footstep alone.
        effect.Stop();
        return effect;
    }

    [Fact]
    public void The_rig_finds_its_hero_at_creation()
    {
        Rig rig = Equipped(Vector2.Zero);
        Assert.Same(rig.Scene.Hero, rig.Functions.s_playerScript);
    }

    [Fact]
    public void A_footstep_in_the_air_makes_no_sound()
    {
        Rig rig = Equipped(new Vector2(0f, 6f));
        rig.Functions.PlayFootStep();
        Assert.False(rig.Dry.IsPlaying);
        Assert.False(rig.Dust.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_footstep_kicks_up_dust_on_dry_ground_and_a_small_splash_in_water_never_both(bool inWater)
    {
        Rig rig = Equipped(Vector2.Zero);
        rig.Functions.isInWater = inWater;
        rig.Functions.PlayFootStep();

        Assert.Equal(!inWater, rig.Dry.IsPlaying);
        Assert.Equal(!inWater, rig.Dust.IsPlaying);
        Assert.Equal(inWater, rig.Splashed);
        Assert.Equal(inWater, rig.Splash.IsPlaying);
        // The splash size is set by the footstep itself, so the effect must carry the small step
        // size after the call.
        if (inWater) Assert.Equal(AnimationFunctions.WaterStepSplashSize, rig.Splash.StartSize.Max);
    }

    [Fact]
    public void The_bonk_animation_ending_gets_the_hero_up()
    {
        Rig rig = Equipped(Vector2.Zero);
        // Both flags are set by hand, standing in for a bonk in progress, and the one call must
        // clear both.
        rig.Scene.Hero.isBonking = true;
        rig.Scene.Hero.isSitting = true;
        rig.Functions.CancelBonkers();
        Assert.False(rig.Scene.Hero.isBonking);
        Assert.False(rig.Scene.Hero.isSitting);
    }
}
