using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>A stone that dresses the hero touching it in its skin, as a skin button would.</summary>
public sealed class SkinStoneScript : Behaviour
{
    public int skinNumber;
    public ParticleSystem? sparkle;
    public AudioSource? chime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || other.GetComponent<SkinHandler>() is not { } skins) return;
        // Only a change of clothes sparkles.
        if (skinNumber < 0 || skinNumber >= skins.skins.Length || skins.playerSpriteRenderer?.Sprite == skins.skins[skinNumber]) return;
        skins.SwitchSkin(skinNumber);
        sparkle?.Play();
        chime?.Play();
    }
}
