using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.ObjectPooling;

/// <summary>Lets the floating text's animation switch its own object off when it ends, returning it to the pool.</summary>
public sealed class TextDisplayScript : Behaviour
{
    public void DeactivateSelf() => GameObject.SetActive(false);
}
