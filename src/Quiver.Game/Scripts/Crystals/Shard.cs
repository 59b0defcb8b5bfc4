using System.Numerics;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>
/// One piece of a crystal structure; its collider is what hitters find. It is linked to a few
/// neighbouring shards; when it breaks, its debris flies off away from the point of impact and spins.
/// </summary>
public sealed class Shard : Behaviour
{
    /// <summary>Debris of a shard broken with no known point of impact flies up and to the right.</summary>
    public static readonly Vector3 DefaultBreakDirection = new(1f, 1f, 0f);
    public const int MinDebrisImpulse = 8;
    public const int MaxDebrisImpulse = 17;
    public const int MinDebrisSpin = -12;
    public const int MaxDebrisSpin = -5;
    /// <summary>Units; candidates for a neighbour link farther than this are never chosen.</summary>
    public const float MaxNeighborDistance = 1000f;
    public const string NoSlotsWarning = "Please set number of neighbor shards first!";
    public const string TooFewSiblingsWarning = "Cannot have more neighbors than siblings!";
    private const float ZeroDirectionSquared = 1e-10f;
    private const float NormaliseAbove = 1e-5f;

    public bool isDarkShard;
    public bool isWeakPoint;
    public bool isDiamond;
    public bool isRootShard;
    public Transform? worldTransform;
    /// <summary>Links to neighbouring shards; need not be symmetric, and a link to a shard that is gone reads as absent.</summary>
    public Transform?[] neighborShards = [];
    public float handleSize = 0.1f;
    public Color handleColor = new(1f, 0f, 0f, 1f);
    public Color lineColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    public Crystal? shardParent;
    /// <summary>The debris: an inactive child with a graphic and a body of its own.</summary>
    public GameObject? childGfx;
    public Vector3 breakDirection;

    public bool IsWeakPoint => isWeakPoint;

    public bool IsRootShard => isRootShard;

    protected override void Start() => worldTransform = Runtime.Scene.Find(ObjectNames.WorldTransform)?.Transform;

    /// <summary>Told by every hitter, before the crystal breaks the shard, where the hit came from.</summary>
    public void SpiritArrowPosition(Vector3 pos) => breakDirection = Transform.Position - pos;

    /// <summary>The links without those whose shard is gone; the pruned array is kept.</summary>
    public Transform?[] GetNeighborShards()
    {
        if (Array.TrueForAll(neighborShards, link => link)) return neighborShards;
        neighborShards = Array.FindAll(neighborShards, link => link);
        return neighborShards;
    }

    public void RemoveNeighborShard(Shard shardToRemove)
    {
        Transform removed = shardToRemove.Transform;
        if (Array.IndexOf(neighborShards, removed) < 0) return;
        neighborShards = Array.FindAll(neighborShards, link => !ReferenceEquals(link, removed));
    }

    /// <summary>Throws off the debris and removes the shard; a diamond's own object stays where it is.</summary>
    public void DestroyShard()
    {
        if (breakDirection.LengthSquared() < ZeroDirectionSquared)
        {
            breakDirection = DefaultBreakDirection;
            Runtime.Scene.Find(ObjectNames.GlassBreak)?.GetComponent<AudioSource>()?.Play();
        }
        ThrowDebris();
        if (!isDiamond) Destroy(GameObject);
        else Runtime.Log.Info(neighborShards.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A shard without debris just vanishes: the rest of the hit still breaks.</summary>
    private void ThrowDebris()
    {
        if (childGfx == null) return;
        childGfx.Transform.SetParent(worldTransform, keepWorldPose: true);
        childGfx.SetActive(true);
        float length = breakDirection.Length();
        Vector3 direction = length > NormaliseAbove ? breakDirection / length : Vector3.Zero;
        if (childGfx.GetComponent<Body>() is not { } body) return;
        int strength = Runtime.Random.IntInclusive(MinDebrisImpulse, MaxDebrisImpulse);
        body.AddImpulse(new Vector2(direction.X, direction.Y) * strength);
        body.AddAngularImpulse(Runtime.Random.IntInclusive(MinDebrisSpin, MaxDebrisSpin));
    }

    /// <summary>Authoring: fills every slot of <see cref="neighborShards"/> with the nearest sibling not taken yet.</summary>
    public void AutoSetNeighborShards()
    {
        if (neighborShards.Length == 0) Runtime.Log.Warning(NoSlotsWarning);
        var candidates = new List<Transform>();
        if (Transform.Parent is { } parent)
            foreach (Transform sibling in parent.Children)
                if (!ReferenceEquals(sibling, Transform)) candidates.Add(sibling);
        if (candidates.Count < neighborShards.Length) Runtime.Log.Warning(TooFewSiblingsWarning);

        Vector3 here = Transform.Position;
        for (int slot = 0; slot < neighborShards.Length; slot++)
        {
            int nearest = -1;
            float nearestDistance = MaxNeighborDistance;
            for (int i = 0; i < candidates.Count; i++)
            {
                Vector3 there = candidates[i].Position;
                float distance = Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(there.X, there.Y));
                if (distance >= nearestDistance) continue;
                nearest = i;
                nearestDistance = distance;
            }
            if (nearest < 0)
            {
                neighborShards[slot] = Transform;
                continue;
            }
            neighborShards[slot] = candidates[nearest];
            candidates.RemoveAt(nearest);
        }
    }

    /// <summary>Authoring: the handle and link colours of the authoring view.</summary>
    public void ApplyGizmoSettings(float newHandleSize, Color newHandleColor, Color newLineColor)
    {
        handleSize = newHandleSize;
        handleColor = newHandleColor;
        lineColor = newLineColor;
    }

    /// <summary>Authoring: nudges the shard by up to the limits (units) on each axis, so a structure looks less regular.</summary>
    public void MoveRandomly(float maxMoveX, float maxMoveY)
    {
        Vector3 position = Transform.Position;
        position.X += Runtime.Random.FloatInclusive(-maxMoveX, maxMoveX);
        position.Y += Runtime.Random.FloatInclusive(-maxMoveY, maxMoveY);
        Transform.Position = position;
    }
}
