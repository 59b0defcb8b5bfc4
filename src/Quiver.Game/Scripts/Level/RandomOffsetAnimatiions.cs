using Quiver.Engine.Animation;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Level;

/// <summary>Starts a looping clip at a random point, so copies of one clip run out of step.</summary>
public sealed class RandomOffsetAnimatiions : Behaviour
{
    public Animator? anim;
    public string nameOfAnimation = "";

    protected override void Start() => anim?.Play(nameOfAnimation, 0, Runtime.Random.FloatInclusive(0f, 1f));
}
