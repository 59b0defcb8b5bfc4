using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>Sound hooks for a rock whose fall is a clip: the clip calls the fall and, on impact, the landing with a camera shake.</summary>
public sealed class FallingRockScript : Behaviour
{
    public AudioSource? rockFallingSFX;
    public AudioSource? landingRockSFX;

    protected override void Start()
    {
        rockFallingSFX = Runtime.Scene.Find(ObjectNames.RockFallingSfx)?.GetComponent<AudioSource>();
        landingRockSFX = Runtime.Scene.Find(ObjectNames.LandingRockSfx)?.GetComponent<AudioSource>();
    }

    public void PlayFalling() => rockFallingSFX?.Play();

    public void PlayLanding()
    {
        landingRockSFX?.Play();
        Runtime.Scene.FindObjectOfType<PlayerScript>()?.ShakeCam();
    }
}
