/*
 * Checks when an audio source counts as playing and what the recording device hears of it. Landing
 * builds a runtime, a source with a clip and the device; the tests then change the source and
 * advance frames. Source state such as IsPlaying is read at once after a call, while the device is
 * checked after a further frame has run.
 */
using Quiver.Engine.Audio;

namespace Quiver.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Builds the shared setup. The cast holds because the test runtime's audio device is a
    /// RecordingAudioDevice.
    /// </summary>
    private static (TestRuntime Test, AudioSource Source, RecordingAudioDevice Device) Landing(float length = 0.5f)
    {
        var test = new TestRuntime();
        var source = test.Runtime.CreateObject("Player_Landing").AddComponent<AudioSource>();
        source.Clip = new AudioClip("landing", length);
        return (test, source, (RecordingAudioDevice)test.Runtime.Audio.Device);
    }

    // A 0.5 s clip at 60 frames a second, in real time whatever the time scale.
    [Theory]
    [InlineData(1f, 1f, 29, 31)]
    [InlineData(0f, 1f, 29, 31)]
    [InlineData(0.1f, 2f, 14, 16)]
    public void Is_playing_until_the_clip_length_has_passed_in_real_time(float timeScale, float pitch, int stillPlaying, int ended)
    {
        (TestRuntime test, AudioSource source, _) = Landing();
        test.Runtime.Clock.TimeScale = timeScale;
        source.Pitch = pitch;

        source.Play();
        Assert.True(source.IsPlaying);
        // At pitch 1 the clip lasts 0.5 × 60 = 30 frames, so 29 and 31 bracket its end. At pitch 2
        // it lasts 15 frames, bracketed by 14 and 16.
        test.Frames(stillPlaying);
        Assert.True(source.IsPlaying);
        test.Frames(ended - stillPlaying);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loops_play_on_and_stop_on_request_or_when_the_object_goes_inactive()
    {
        (TestRuntime test, AudioSource source, RecordingAudioDevice device) = Landing();
        source.Loop = true;
        source.Play();
        // 100 frames are about 1.67 s, more than three lengths of the clip, so playing now proves
        // that it loops.
        test.Frames(100);
        Assert.True(source.IsPlaying);
        Assert.True(device.IsSounding("landing"));

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // The source reports the stop at once; the frame passes it on to the device.
        test.Frames(1);
        Assert.False(device.IsSounding("landing"));

        source.Play();
        test.Frames(1);
        // Play on an inactive object must not reach the device, so no play is recorded in the
        // current frame.
        Assert.False(device.WasPlayedSince("landing", test.Runtime.Clock.FrameCount));
    }

    [Fact]
    public void Play_on_awake_plays_each_time_the_object_becomes_active()
    {
        (TestRuntime test, AudioSource source, RecordingAudioDevice device) = Landing();
        // Deactivated before PlayOnAwake is set, so that the activation below is the first one to
        // trigger a play.
        source.GameObject.SetActive(false);
        source.PlayOnAwake = true;

        source.GameObject.SetActive(true);
        // 40 frames are about 0.67 s, so the first play of the 0.5 s clip has ended before the
        // second activation.
        test.Frames(40);
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        test.Frames(1);

        Assert.Equal(2, device.PlayCount("landing"));
    }

    [Fact]
    public void Recording_device_keeps_what_was_played_with_frame_volume_and_pitch()
    {
        (TestRuntime test, AudioSource source, RecordingAudioDevice device) = Landing();
        var sfx = new AudioMixer("SFX");
        sfx.ExposePitch("PitchValue", sfx.Master);
        source.Output = sfx.Master;
        source.Volume = 0.8f;
        test.Frames(2);

        source.Play();
        // The one-shot's scale multiplies the source volume: 0.8 × 0.5 = 0.4, the volume expected
        // in the history.
        source.PlayOneShot(new AudioClip("jump", 0.2f), 0.5f);
        test.Frames(1);
        sfx.SetFloat("PitchValue", 0.5f);
        test.Frames(1);

        Assert.True(device.WasPlayed("landing"));
        Assert.False(device.WasPlayed("footstep"));
        // Two frames ran before the plays, so both are recorded in frame 3. The history keeps
        // pitch 1 as it was at the start, although the mixer changed it later.
        Assert.Equal(
            [new PlayedSound(3, 1, "landing", 0.8f, 1f, false, 0f), new PlayedSound(3, 2, "jump", 0.4f, 1f, false, 0f)],
            device.History);
        Assert.All(device.Sounding, sound => Assert.Equal(0.5f, sound.Pitch));
        // The list holds the last frame's commands, one pitch change for each of the two voices,
        // and no longer the plays of the frame before.
        Assert.Equal(
            [AudioCommandKind.SetPitch, AudioCommandKind.SetPitch],
            test.Runtime.Audio.Commands.Select(c => c.Kind));
    }

    [Fact]
    public void A_paused_voice_stops_on_the_device_and_resumes_where_it_was()
    {
        (TestRuntime test, AudioSource source, RecordingAudioDevice device) = Landing(length: 1f);
        var music = test.Runtime.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = new AudioClip("music_forest");
        music.IgnoreListenerPause = true;
        source.Play();
        music.Play();
        test.Frames(31);

        test.Runtime.Audio.Paused = true;
        // The pause of 2 s outlasts the 1 s clip, so the voice survives only if its position
        // stands still.
        test.Frames(120);
        Assert.False(device.IsSounding("landing"));
        Assert.True(device.IsSounding("music_forest"));

        test.Runtime.Audio.Paused = false;
        test.Frames(1);
        PlayedSound resumed = device.History[^1];
        Assert.Equal("landing", resumed.ClipId);
        // Resuming adds a new history entry that starts at 0.5 s. The remaining 0.5 s is 30
        // frames: the one just run and the 29 below, after which two more end it.
        Assert.Equal(0.5f, resumed.StartSeconds, 3);
        test.Frames(29);
        Assert.True(source.IsPlaying);
        test.Frames(2);
        Assert.False(source.IsPlaying);
    }
}
