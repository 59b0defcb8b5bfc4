using Quiver.Engine.Audio;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>A creature's sound, for its clips to call at the moment it belongs to (a snarl on waking, a clang on the shield).</summary>
public sealed class CreatureVoice : Behaviour
{
    public AudioSource? voice;

    public void PlayVoice() => voice?.Play();
}
