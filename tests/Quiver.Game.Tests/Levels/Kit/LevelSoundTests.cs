/*
 * Adds an audio source to a running Playground, starts slow motion and compares the effective
 * pitch of that source with the music's.
 */
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Tests.Levels.Kit;

/// <summary>A level's effects follow slow motion, also those of objects made during play; its music does not.</summary>
public class LevelSoundTests
{
    [Fact]
    public void A_sound_made_during_play_follows_the_slow_motion_pitch_and_the_music_keeps_its_own()
    {
        var game = new SceneDriver(QuiverGame.CreateBuildList().Scenes.Single(s => s.Name == SceneNames.Playground).Index);
        game.Frames(2);
        GameManager manager = game.Runtime.Scene.FindObjectOfType<GameManager>()!;
        AudioSource music = game.Find(LevelMusic.ObjectName).GetComponent<AudioSource>()!;
        // Made after the level has loaded, so the level's own setup cannot have prepared this
        // source for slow motion.
        GameObject blast = game.Runtime.CreateObject("Blast");
        AudioSource bang = blast.AddComponent<AudioSource>();

        manager.SlowDownGame();
        // Leaves time for the pitch to reach its lowest value.
        game.Frames(400);

        Assert.Equal(GameManager.LowestPitch, bang.EffectivePitch, 4);
        Assert.Equal(1f, music.EffectivePitch);
    }
}
