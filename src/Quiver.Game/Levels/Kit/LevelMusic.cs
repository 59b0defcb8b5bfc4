using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Sounds;

namespace Quiver.Game.Levels.Kit;

/// <summary>
/// A scene's looping music track, on a mixer of its own so that the effects' slow-motion pitch never
/// reaches it; the mixer's volume is the player's saved music volume from the start.
/// </summary>
public static class LevelMusic
{
    public const string ObjectName = "Music";
    public const string MixerName = "Music";

    public static AudioSource Play(GameRuntime runtime, string trackId)
    {
        GameObject holder = runtime.CreateObject(ObjectName);
        AudioSource music = holder.AddComponent<AudioSource>();
        music.Clip = new AudioClip(trackId);
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = MusicHandler.FullVolume;
        var mixer = new AudioMixer(MixerName);
        mixer.ExposeVolume(AudioMixerScript.MusicVolumeParameter, mixer.Master);
        mixer.SetFloat(AudioMixerScript.MusicVolumeParameter, AudioMixerScript.ToDecibels(SavedKeys.MusicVolume.Read(runtime.Preferences)));
        music.Output = mixer.Master;
        // The level's music areas fade from this track, on the same mixer.
        var areas = new List<MusicHandler>();
        runtime.Scene.FindObjectsOfType(areas, includeInactive: true);
        foreach (MusicHandler area in areas)
        {
            area.MusicTrack1 ??= music;
            if (area.MusicTrack2 != null) area.MusicTrack2.Output ??= mixer.Master;
        }
        return music;
    }
}
