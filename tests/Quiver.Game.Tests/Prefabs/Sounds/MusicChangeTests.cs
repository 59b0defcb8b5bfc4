/*
 * Loads the Playground through SceneDriver, moves the hero to the music area and follows the two
 * audio sources until the first has stopped.
 */
using System.Numerics;
using Quiver.Engine.Audio;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Sounds;

namespace Quiver.Game.Tests.Prefabs.Sounds;

/// <summary>The Playground's music change, run into by the hero.</summary>
public class MusicChangeTests
{
    [Fact]
    public void Running_into_the_music_change_fades_the_forest_track_into_the_swamps_on_the_music_mixer()
    {
        var game = new SceneDriver(QuiverGame.CreateBuildList().Scenes.Single(s => s.Name == SceneNames.Playground).Index);
        MusicHandler area = game.Runtime.Scene.FindObjectOfType<MusicHandler>()!;
        AudioSource forest = game.Runtime.Scene.Find(LevelMusic.ObjectName)!.GetComponent<AudioSource>()!;
        Assert.Same(forest, area.MusicTrack1);
        Assert.Same(forest.Output, area.MusicTrack2!.Output);

        PlayerScript hero = game.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        hero.Transform.Position = new Vector3(area.Transform.Position.X + 1f, area.Transform.Position.Y + 1f, 0f);
        // Stops at the first frame in which the second track plays, 60 at most, so the 30 frames
        // below count from the start of the fade.
        for (int frame = 0; frame < 60 && !area.MusicTrack2.IsPlaying; frame++) game.Frames(1);
        Assert.True(area.MusicTrack2.IsPlaying);
        game.Frames(30);
        // In mid-fade one track must lose just what the other gains, so the two volumes still add
        // up to full volume.
        Assert.Equal(MusicHandler.FullVolume, forest.Volume + area.MusicTrack2.Volume, 4);
        Assert.True(area.MusicTrack2.Volume > 0.1f);
        game.Seconds(2f);
        Assert.False(forest.IsPlaying);
    }
}
