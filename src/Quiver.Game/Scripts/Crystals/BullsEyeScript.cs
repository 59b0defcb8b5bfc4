using System.Globalization;
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>
/// A target that pays out once: the nearer the arrow strikes its centre, the more spirits burst out,
/// with a floating "+n" and a points sound pitched by the score. Every arrow sticks in it.
/// </summary>
public sealed class BullsEyeScript : Behaviour
{
    /// <summary>Scores by distance from the centre, units: the first row whose bound the distance is below.</summary>
    public static readonly IReadOnlyList<(float Below, int Spirits, float Pitch, float FontSize)> Scores =
    [
        (0.34f, 5, 1f, 18f),
        (0.75f, 3, 0.85f, 13f),
        (float.PositiveInfinity, 1, 0.7f, 8f),
    ];
    public const int MaxSpiritTurn = 359;

    public Body? rb;
    public Transform? centerPoint;
    public Color deactivatedColor;
    public SpriteRenderer? sr;
    public BoxCollider? boxCollider;
    public int amountOfSpirits;
    public ObjectPooler? objectPooler;
    public Transform? arrowHit;
    public bool used;
    public AudioSource? points_1_sfx;
    public bool isTreeStump;
    public bool isStanding;
    public Animator? standingAnimator;
    public float newDistance;

    protected override void Start() => objectPooler = ObjectPooler.Instance(Runtime);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.SpiritArrow)) return;
        if (isStanding) standingAnimator?.SetTrigger(CrystalAnimatorParameters.Hit);
        collision.Transform.SetParent(Transform, keepWorldPose: true);
        arrowHit = collision.Transform;
        if (sr != null) sr.Color = deactivatedColor;
        if (used) return;
        CalculateHit(collision.Contacts.Count > 0 ? collision.Contacts[0].Point.X : arrowHit.Position.X);
        used = true;
    }

    /// <summary>Scores the arrow in <see cref="arrowHit"/> by where its own position lies; <paramref name="arrowPos"/> is not used.</summary>
    public void CalculateHit(float arrowPos)
    {
        if (arrowHit == null || centerPoint == null) return;
        Vector3 arrow = arrowHit.Position;
        Vector3 center = centerPoint.Position;
        newDistance = Vector2.Distance(new Vector2(arrow.X, arrow.Y), new Vector2(center.X, center.Y));

        GameObject? display = objectPooler?.SpawnFromPool(PoolKeys.TextDisplay, arrow, Quaternion.Identity);
        WorldText? text = display?.GetComponentInChildren<WorldText>();
        (float _, int spirits, float pitch, float fontSize) = ScoreFor(newDistance);
        amountOfSpirits = spirits;
        if (points_1_sfx != null)
        {
            points_1_sfx.Pitch = pitch;
            points_1_sfx.Play();
        }
        if (text != null)
        {
            text.FontSize = fontSize;
            text.Color = Color.White;
            text.Text = "+" + spirits.ToString(CultureInfo.InvariantCulture);
        }
        while (amountOfSpirits > 0)
        {
            amountOfSpirits--;
            objectPooler?.SpawnFromPool(PoolKeys.Spirit, arrow, Rotation.AboutZ(Runtime.Random.IntInclusive(0, MaxSpiritTurn)));
        }
    }

    public static (float Below, int Spirits, float Pitch, float FontSize) ScoreFor(float distance)
    {
        foreach (var row in Scores)
            if (distance < row.Below) return row;
        return Scores[^1];
    }
}
