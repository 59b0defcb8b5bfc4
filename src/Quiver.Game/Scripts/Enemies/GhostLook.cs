using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>Shows a ghost's dodge: a breath of sound as it slips aside, a thin shimmer while it is untouchable, and it fills in again when it is back.</summary>
public sealed class GhostLook : Behaviour
{
    /// <summary>Alpha while dodging.</summary>
    public const float DodgeAlpha = 0.3f;
    /// <summary>Share of the way to the wanted alpha per scaled second.</summary>
    public const float FadeRate = 10f;

    public GhostScript? ghost;
    public SpriteRenderer? sprite;
    public AudioSource? whoosh;

    [NonSerialized] private bool wasDodging;

    protected override void Update()
    {
        if (ghost == null || sprite == null) return;
        if (ghost.isDodgeing && !wasDodging) whoosh?.Play();
        wasDodging = ghost.isDodgeing;
        float wanted = ghost.isDodgeing ? DodgeAlpha : 1f;
        Color color = sprite.Color;
        float t = Math.Clamp(FadeRate * Time.DeltaTime, 0f, 1f);
        sprite.Color = color with { A = color.A + (wanted - color.A) * t };
    }
}
