using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>
/// A hovering ghost that cannot be shot: an arrow entering its zone sends it gliding off the arrow's line for
/// <see cref="DodgeSeconds"/>, untouchable, and then it snaps back to where it started.
/// </summary>
public sealed class GhostScript : Behaviour
{
    public const float DodgeSeconds = 2f;
    /// <summary>Share of the remaining way covered per scaled second of the glide.</summary>
    public const float GlideRate = 7f;
    /// <summary>Units the dodge point keeps from the arrow's line, more than the ghost's half height.</summary>
    public const float DodgeClearance = 2.2f;
    public const string DodgeRoutine = "Dodge";

    public List<GameObject> arrows = new();
    public bool isDodgeing;
    public Transform? transformToLookFor;
    public PolygonCollider? col;
    public Vector2 startPosition;
    public Vector2 dodgePosition;

    protected override void Start()
    {
        col = GetComponent<PolygonCollider>();
        Vector3 position = Transform.Position;
        startPosition = new Vector2(position.X, position.Y);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.SpiritArrow) || isDodgeing) return;
        Vector3 position = Transform.Position;
        float line = ArrowLineHeight(other, position.X);
        dodgePosition = new Vector2(position.X + Runtime.Random.IntInclusive(-2, 3), DodgeHeight(position.Y, line));
        StartRoutine(DodgeRoutine);
    }

    public IEnumerator<Wait> Dodge()
    {
        isDodgeing = true;
        if (col != null) col.Enabled = false;
        yield return Wait.Seconds(DodgeSeconds);
        isDodgeing = false;
        Transform.Position = new Vector3(startPosition.X, startPosition.Y, 0f);
        if (col != null) col.Enabled = true;
    }

    protected override void Update()
    {
        if (!isDodgeing) return;
        float t = Math.Clamp(GlideRate * Time.DeltaTime, 0f, 1f);
        Vector2 position = new(Transform.Position.X, Transform.Position.Y);
        Vector2 glided = Vector2.Lerp(position, dodgePosition, t);
        Transform.Position = new Vector3(glided, 0f);
    }

    /// <summary>Away from the arrow's line on the side the ghost already is (upwards when on it), by <see cref="DodgeClearance"/> at least.</summary>
    public static float DodgeHeight(float ghostY, float arrowLineY)
    {
        float above = ghostY - arrowLineY;
        float side = above >= 0f ? 1f : -1f;
        return arrowLineY + side * (MathF.Abs(above) + DodgeClearance);
    }

    /// <summary>Where the arrow will cross the ghost's x, from its flight direction; its own height when it flies straight up or down or has no body.</summary>
    private static float ArrowLineHeight(Collider arrow, float ghostX)
    {
        Vector3 from = arrow.Transform.Position;
        Vector2 velocity = arrow.AttachedBody?.Velocity ?? Vector2.Zero;
        if (MathF.Abs(velocity.X) < 1e-3f) return from.Y;
        return from.Y + velocity.Y / velocity.X * (ghostX - from.X);
    }
}
