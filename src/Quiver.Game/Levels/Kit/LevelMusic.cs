using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;

namespace Quiver.Game.Levels.Kit;

/// <summary>A scene's looping music track, on a mixer of its own so that the effects' slow-motion pitch never reaches it.</summary>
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
        music.Output = new AudioMixer(MixerName).Master;
        return music;
    }
}
