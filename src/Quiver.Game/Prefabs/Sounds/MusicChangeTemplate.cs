using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Sounds;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Sounds;

/// <summary>
/// Where the music changes, drawn as a trigger outline: the hero running in fades the level's track
/// into <c>data-track</c> (a sound id). The level's music, made after the file is read, is the track it
/// fades from.
/// </summary>
public sealed class MusicChangeTemplate : Template
{
    public string track = "";

    public override GameObject Build(Placement placement)
    {
        if (track.Length == 0) throw new InvalidOperationException($"Music change '{placement.Name}' has no track: give it data-track=\"music_swamp\" or another sound id.");
        GameObject area = TriggerArea.Create(placement, Tags.Untagged);
        MusicHandler handler = area.AddComponent<MusicHandler>();
        AudioSource next = placement.Runtime.CreateObject(placement.Name + " track", area.Transform).AddComponent<AudioSource>();
        next.Clip = new AudioClip(track);
        next.Loop = true;
        next.Volume = 0f;
        handler.MusicTrack2 = next;
        return area;
    }
}
