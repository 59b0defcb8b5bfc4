using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Hazards;

/// <summary>A sound on its own object, switched off: an animation that switches the object on plays it once each time.</summary>
public static class SwitchedSound
{
    public static AudioSource Create(GameRuntime runtime, Transform parent, string name, string clip, float volume = 1f)
    {
        GameObject holder = runtime.CreateObject(name, parent);
        AudioSource sound = holder.AddComponent<AudioSource>();
        sound.Clip = new AudioClip(clip);
        sound.PlayOnAwake = true;
        sound.Volume = volume;
        holder.SetActive(false);
        return sound;
    }
}
