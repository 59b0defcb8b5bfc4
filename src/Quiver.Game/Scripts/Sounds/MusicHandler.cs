using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Sounds;

/// <summary>An area of a level where the music changes: the next track fades in as the playing one fades out.</summary>
public sealed class MusicHandler : Behaviour
{
    /// <summary>The two tracks' volumes always add up to this.</summary>
    public const float FullVolume = 0.65f;
    /// <summary>Volume moved from one track to the other each frame.</summary>
    public const float StepPerFrame = 0.006f;

    public AudioSource? MusicTrack1;
    public AudioSource? MusicTrack2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) StartRoutine(nameof(ChageMusicTrack));
    }

    public IEnumerator<Wait> ChageMusicTrack()
    {
        if (MusicTrack1 == null || MusicTrack2 == null) yield break;
        MusicTrack2.Volume = 0f;
        MusicTrack2.Play();
        float i = 0f;
        while (true)
        {
            MusicTrack2.Volume = i;
            MusicTrack1.Volume = FullVolume - i;
            yield return Wait.EndOfFrame;
            i += StepPerFrame;
            if (i > FullVolume) break;
        }
        MusicTrack1.Stop();
    }
}
