/*
 * Checks how mixer parameters reach an audio source's effective volume and pitch. Each test routes
 * sources through a group of a mixer, or through the runtime's default group, sets an exposed
 * parameter by name and reads the effective value back. The parameters are exposed on the master
 * group, so the tests with added groups also show that a child group inherits its master's
 * setting.
 */
using Quiver.Engine.Audio;

namespace Quiver.Engine.Tests.Audio;

public class AudioMixerTests
{
    // Slider gains as the settings store them: 20 × log10(v) decibels.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(-80f, 0f)]
    public void Volume_parameter_in_decibels_scales_the_source_linearly(float decibels, float gain)
    {
        var test = new TestRuntime();
        var mixer = new AudioMixer("Music");
        AudioMixerGroup music = mixer.AddGroup("Tracks");
        mixer.ExposeVolume("MasterMusicVolume", mixer.Master);
        var source = test.Runtime.CreateObject("Track").AddComponent<AudioSource>();
        source.Output = music;
        source.Volume = 0.65f;
        // -6.0206 dB is a gain of 0.5, so the source, its group and the master each contribute a
        // factor.
        music.VolumeDecibels = -6.0206f;

        Assert.True(mixer.SetFloat("MasterMusicVolume", decibels));

        // With -20 dB on the master this is 0.65 × 0.5 × 0.1 = 0.0325.
        Assert.Equal(0.65f * 0.5f * gain, source.EffectiveVolume, 4);
        Assert.True(mixer.GetFloat("MasterMusicVolume", out float read));
        // The parameter reads back in decibels exactly as it was set, negative infinity included.
        Assert.Equal(decibels, read);
    }

    [Fact]
    public void PitchValue_pitches_effects_and_leaves_music_alone()
    {
        var test = new TestRuntime();
        var sfx = new AudioMixer("SFX");
        sfx.ExposePitch("PitchValue", sfx.Master);
        var music = new AudioMixer("Music");
        var jump = test.Runtime.CreateObject("Jump").AddComponent<AudioSource>();
        jump.Output = sfx.AddGroup("Hero");
        jump.Pitch = 1.5f;
        var track = test.Runtime.CreateObject("Track").AddComponent<AudioSource>();
        track.Output = music.Master;

        sfx.SetFloat("PitchValue", 0.2f);

        // The source's own 1.5 times the mixer's 0.2; the track hangs on another mixer and keeps
        // 1.
        Assert.Equal(0.3f, jump.EffectivePitch, 5);
        Assert.Equal(1f, track.EffectivePitch);
        // A name that was not exposed is refused with false, not with an exception.
        Assert.False(sfx.SetFloat("MasterSFXVolume", 0f));
        Assert.False(sfx.GetFloat("Missing", out _));
    }

    [Fact]
    public void A_source_without_an_output_plays_through_the_default_group_until_the_scene_unloads()
    {
        var test = new TestRuntime();
        var sfx = new AudioMixer("SFX");
        sfx.ExposePitch("PitchValue", sfx.Master);
        var music = new AudioMixer("Music");
        test.Runtime.Audio.DefaultOutput = sfx.Master;
        var copied = test.Runtime.CreateObject("Blast").AddComponent<AudioSource>();
        var track = test.Runtime.CreateObject("Track").AddComponent<AudioSource>();
        track.Output = music.Master;

        sfx.SetFloat("PitchValue", 0.5f);

        // The source has no Output of its own, so the default group's pitch applies to it, while
        // the track's explicit output wins over the default.
        Assert.Equal(0.5f, copied.EffectivePitch);
        Assert.Equal(1f, track.EffectivePitch);
        test.Runtime.UnloadSceneObjects();
        Assert.Null(test.Runtime.Audio.DefaultOutput);
    }
}
