/*
 * Runs a music area in a simulated scene, frame by frame, and checks the cross-fade that starts
 * when the hero is inside its trigger. Each test hands Area to BowTestScene as a callback that
 * builds the area and captures its handler, so the scene must be constructed before the handler is
 * read.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Sounds;
using Quiver.Game.Tests.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.Sounds;

public class MusicHandlerTests
{
    [Fact]
    public void The_hero_entering_cross_fades_the_tracks_keeping_their_sum_until_the_first_stops()
    {
        MusicHandler handler = null!;
        var scene = new BowTestScene(pieces: (runtime, _) => handler = Area(runtime));
        var sums = new List<float>();
        AudioSource first = handler.MusicTrack1!, second = handler.MusicTrack2!;
        // The cap of 200 frames makes a fade that never ends fail the assertions below instead of
        // hanging the run.
        for (int frame = 0; frame < 200 && first.IsPlaying; frame++)
        {
            scene.Frames(1);
            // Skips frames before the second track is audible and the frame where the first stops,
            // since the constant sum holds only in between.
            if (first.IsPlaying && second.Volume > 0f) sums.Add(first.Volume + second.Volume);
        }

        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        Assert.InRange(sums.Count, 100, 115);
        Assert.All(sums, sum => Assert.Equal(MusicHandler.FullVolume, sum, 4));
        Assert.Equal(0.648f, second.Volume, 3);
    }

    [Fact]
    public void Entering_again_restarts_the_second_track_and_runs_a_second_fade_beside_the_first()
    {
        MusicHandler handler = null!;
        var scene = new BowTestScene(pieces: (runtime, _) => handler = Area(runtime));
        scene.Frames(30);
        Assert.True(handler.IsRoutineRunning(nameof(MusicHandler.ChageMusicTrack)));

        Vector3 inside = scene.Hero.Transform.Position;
        // A shift of 10 takes the hero out of the 2-wide trigger, and the frames run before moving
        // back let the exit register, so the return counts as a new entry.
        scene.Hero.Transform.Position = inside + new Vector3(10f, 0f, 0f);
        scene.Frames(2);
        scene.Hero.Transform.Position = inside;
        scene.Frames(2);

        Assert.True(handler.MusicTrack2!.PlaybackSeconds < 0.1f);
        Assert.True(handler.MusicTrack2.Volume < 0.05f);
    }

    private static MusicHandler Area(GameRuntime runtime)
    {
        GameObject area = runtime.CreateObject("MusicArea");
        area.AddComponent<BoxCollider>().IsTrigger = true;
        area.GetComponent<BoxCollider>()!.Size = new Vector2(2f, 4f);
        MusicHandler handler = area.AddComponent<MusicHandler>();
        handler.MusicTrack1 = Track(runtime, "forest", playing: true);
        handler.MusicTrack2 = Track(runtime, "swamp", playing: false);
        return handler;
    }

    /// <summary>
    /// Volume and PlayOnAwake both follow the playing flag, so the pair starts with volumes summing
    /// to FullVolume.
    /// </summary>
    private static AudioSource Track(GameRuntime runtime, string id, bool playing)
    {
        AudioSource track = runtime.CreateObject(id).AddComponent<AudioSource>();
        track.Clip = new AudioClip(id);
        track.Loop = true;
        track.Volume = playing ? MusicHandler.FullVolume : 0f;
        track.PlayOnAwake = playing;
        return track;
    }
}
