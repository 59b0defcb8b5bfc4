using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>A springboard: the hero landing on it is thrown high, and the board springs.</summary>
public sealed class SpringBoardScript : Behaviour
{
    public const string SpringTrigger = "springJump";

    public Animator? anim;
    public AudioSource? springBoardSfx;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        other.GetComponent<PlayerScript>()?.SpringJump();
        anim?.SetTrigger(SpringTrigger);
        springBoardSfx?.Play();
    }
}
