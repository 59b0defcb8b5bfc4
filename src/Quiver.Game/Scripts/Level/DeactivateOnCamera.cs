using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Level;

/// <summary>Hides <see cref="arrowParent"/> once this object leaves the camera's view.</summary>
public sealed class DeactivateOnCamera : Behaviour
{
    public GameObject? arrowParent;

    protected override void OnBecameInvisible() => arrowParent?.SetActive(false);
}
