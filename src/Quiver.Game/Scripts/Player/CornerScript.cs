using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>
/// A ledge corner: a hero dashing into it, or falling while inside it, is placed at the climb position
/// and pulls itself up onto the ledge. A corner on a falling rock carries the hero while it is inside.
/// </summary>
public sealed class CornerScript : Behaviour
{
    public Transform? climbPosition;
    public GameObject? currentObject;
    public bool playerInsideCorner;
    public Body? playerRb;
    public bool isAFalingRock;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        currentObject = other.GameObject;
        playerRb = currentObject.GetComponent<Body>();
        playerInsideCorner = true;
        if (isAFalingRock) currentObject.Transform.SetParent(Transform, keepWorldPose: true);
        if (currentObject.GetComponent<PlayerScript>() is not { isDashing: true } hero) return;
        // The dash ends here, so the wall behind the corner does not bonk.
        hero.isDashing = false;
        ClimbUp(hero);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!playerInsideCorner || playerRb == null || playerRb.Velocity.Y >= 0f) return;
        if (currentObject?.GetComponent<PlayerScript>() is { } hero) ClimbUp(hero);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        currentObject = null;
        playerRb = null;
        playerInsideCorner = false;
    }

    private void ClimbUp(PlayerScript hero)
    {
        hero.Climb();
        if (climbPosition != null) hero.Transform.Position = climbPosition.Position;
        playerInsideCorner = false;
    }
}
