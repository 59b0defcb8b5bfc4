using Quiver.Engine.Audio;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Sounds;

/// <summary>The sound of a menu button appearing, called from the button's appearance animation.</summary>
public sealed class MenuSounds : Behaviour
{
    public AudioSource? buttonAperSFX;

    public void PlayButtonApearSound() => buttonAperSFX?.Play();
}
