using System.Globalization;
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>
/// A breakable structure whose direct children are its shards. Hitters hand it every shard they hit,
/// possibly of several crystals, in one call; it acts only on its own. After a break it regroups by
/// the neighbour links: parts cut off from the first shard move into a crystal of their own, which
/// hangs where it is if it holds a root shard and otherwise falls away with a push. A weak point, once
/// hit, eats its linked part of the crystal one ring of links at a time.
/// </summary>
public class Crystal : Behaviour
{
    /// <summary>Units; limits of <see cref="Shard.MoveRandomly"/> when a structure is roughened up.</summary>
    public const float MaxShatterMovementX = 0.04f;
    public const float MaxShatterMovementY = 0.04f;
    /// <summary>Scaled seconds between two rings of the weak-point chain.</summary>
    public const float DestroyIntervalWhenDestroyingWeakPoint = 0.1f;
    /// <summary>Scaled seconds between two looks for an empty crystal.</summary>
    public const float EmptyCheckSeconds = 60f;
    /// <summary>Scaled seconds after the first split-off until the second regrouping.</summary>
    public const float ExtraCheckSeconds = 0.1f;
    public const string NewCrystalPrefix = "New";
    public const string ShardNamePrefix = "Shard";
    /// <summary>A falling piece weighs its shard count plus this, kg.</summary>
    public const int FallingExtraMass = 5;
    public const float FallingGravityScale = 3f;
    public const float FallingLinearDamping = 1f;
    /// <summary>Newton-seconds, both ends included: a falling piece always starts up and to the right.</summary>
    public const int MinFallingPushX = 50;
    public const int MaxFallingPushX = 69;
    public const int MinFallingPushY = 40;
    public const int MaxFallingPushY = 59;
    public const int MinFallingSpin = -5;
    public const int MaxFallingSpin = 4;

    public bool weakPointDestroyed;
    public List<Shard> shards = new();
    public Body? theNewlyCreatedRb;
    public PhysicsMaterial? rbMaterial;
    public Animator? camAnim;
    public bool extraCheck;

    protected override void Start()
    {
        RefreshShardsList();
        StartRoutine(nameof(CheckIfAllTheShardsAreDestroyed));
        StartRoutine(nameof(RecalculateCrystalStructure));
        camAnim = Runtime.Scene.Find(ObjectNames.MainCamera)?.GetComponent<Animator>();
    }

    /// <summary>Adopts the direct children, in child order, as the shards and names them Shard0, Shard1, ….</summary>
    public void RefreshShardsList()
    {
        shards = new List<Shard>(Transform.ChildCount);
        foreach (Transform child in Transform.Children)
        {
            Shard shard = child.GameObject.GetComponent<Shard>() ?? child.GameObject.AddComponent<Shard>();
            child.GameObject.Name = ShardNamePrefix + shards.Count.ToString(CultureInfo.InvariantCulture);
            shards.Add(shard);
        }
    }

    /// <summary>
    /// Breaks those of the given shards that belong to this crystal, then regroups (or, with the last root
    /// shard gone, lets everything fall) and shakes the camera. A weak point among them starts the chain
    /// instead, whose first ring breaks within this call.
    /// </summary>
    public virtual void DestroyShards(Shard[] shardsToDestroy, bool recalculateCrystalStructure)
    {
        var excludedRoots = new List<Shard>();
        Shard? weakPoint = null;
        foreach (Shard shard in shardsToDestroy)
        {
            if (shard == null || !Holds(shard)) continue;
            if (shard.IsRootShard) excludedRoots.Add(shard);
            if (weakPointDestroyed || !shard.IsWeakPoint) continue;
            weakPointDestroyed = true;
            weakPoint = shard;
        }
        if (weakPoint != null)
        {
            StartRoutine(nameof(DestroyWeakPoint), DestroyWeakPoint(weakPoint));
            return;
        }

        foreach (Shard shard in shardsToDestroy)
        {
            if (shard is null || !Holds(shard)) continue;
            foreach (Transform? link in shard.GetNeighborShards())
                link?.GameObject.GetComponent<Shard>()?.RemoveNeighborShard(shard);
            Release(shard);
            shard.DestroyShard();
        }

        if (recalculateCrystalStructure)
        {
            if (HasRootShard(excludedRoots)) StartRoutine(nameof(RecalculateCrystalStructure));
            else TransferShardsToNewCrystal(shards.ToArray());
        }
        if (!weakPointDestroyed) Shatter();
    }

    public bool HasRootShard(List<Shard> rootShardsToExclude)
    {
        foreach (Shard shard in shards)
            if (shard.IsRootShard && !rootShardsToExclude.Exists(excluded => ReferenceEquals(excluded, shard))) return true;
        return false;
    }

    /// <summary>At the end of the frame: the shards not linked to the first one move into a crystal of their own.</summary>
    public IEnumerator<Wait> RecalculateCrystalStructure()
    {
        yield return Wait.EndOfFrame;
        Shard? seed = shards.Find(shard => shard);
        if (seed is null) yield break;

        HashSet<Shard> connected = ConnectedTo(seed);
        var cutOff = new List<Shard>();
        foreach (Shard shard in shards)
            if (!connected.Contains(shard)) cutOff.Add(shard);
        if (cutOff.Count > 0) TransferShardsToNewCrystal(cutOff.ToArray());
    }

    /// <summary>Every shard reachable from <paramref name="seed"/> by links, whichever crystal it belongs to now.</summary>
    private static HashSet<Shard> ConnectedTo(Shard seed)
    {
        var order = new List<Shard> { seed };
        var connected = new HashSet<Shard>(ReferenceEqualityComparer.Instance) { seed };
        for (int i = 0; i < order.Count; i++)
        {
            foreach (Transform? link in order[i].GetNeighborShards())
            {
                Shard? neighbour = link?.GameObject.GetComponent<Shard>();
                if (neighbour is not null && connected.Add(neighbour)) order.Add(neighbour);
            }
        }
        return connected;
    }

    /// <summary>Moves the shards into a new crystal "New" + this name: kinematic if it holds a root shard, otherwise falling.</summary>
    public void TransferShardsToNewCrystal(Shard[] shardsToTransfer)
    {
        if (shardsToTransfer.Length == 0) return;
        bool anchored = Array.Exists(shardsToTransfer, shard => shard.IsRootShard);

        GameObject piece = Runtime.CreateObject(NewCrystalPrefix + Name);
        piece.AddComponent<Crystal>();
        piece.Tag = Tags.Shard;
        Vector2 sum = Vector2.Zero;
        foreach (Shard shard in shardsToTransfer) sum += new Vector2(shard.Transform.Position.X, shard.Transform.Position.Y);
        piece.Transform.Position = new Vector3(sum / shardsToTransfer.Length, 0f);
        foreach (Shard shard in shardsToTransfer)
        {
            shard.Transform.SetParent(piece.Transform, keepWorldPose: true);
            Release(shard);
        }

        // The body comes after the shards, so its push and spin act on their shapes and mass.
        Body body = piece.AddComponent<Body>();
        if (anchored) body.IsKinematic = true;
        else
        {
            theNewlyCreatedRb = body;
            body.Mass = shardsToTransfer.Length + FallingExtraMass;
            body.GravityScale = FallingGravityScale;
            body.LinearDamping = FallingLinearDamping;
            body.AddImpulse(new Vector2(
                Runtime.Random.IntInclusive(MinFallingPushX, MaxFallingPushX),
                Runtime.Random.IntInclusive(MinFallingPushY, MaxFallingPushY)));
            body.AddAngularImpulse(Runtime.Random.IntInclusive(MinFallingSpin, MaxFallingSpin));
        }

        if (extraCheck) return;
        extraCheck = true;
        StartRoutine(nameof(ExtraCheck));
    }

    /// <summary>Breaks the weak point and its neighbours at once, then the next ring of links every 0.1 scaled seconds.</summary>
    public IEnumerator<Wait> DestroyWeakPoint(Shard weakPoint)
    {
        var wave = new List<Shard> { weakPoint };
        foreach (Transform? link in weakPoint.GetNeighborShards())
            if (link?.GameObject.GetComponent<Shard>() is { } neighbour) wave.Add(neighbour);

        while (wave.Count > 0)
        {
            var next = new List<Shard>();
            foreach (Shard shard in wave)
            {
                foreach (Transform? link in shard.GetNeighborShards())
                {
                    Shard? neighbour = link?.GameObject.GetComponent<Shard>();
                    if (neighbour is not null && Holds(neighbour) && !next.Exists(known => ReferenceEquals(known, neighbour))) next.Add(neighbour);
                }
            }
            DestroyShards(wave.ToArray(), false);
            wave = next;
            yield return Wait.Seconds(DestroyIntervalWhenDestroyingWeakPoint);
        }

        if (shards.Count > 0) StartRoutine(nameof(RecalculateCrystalStructure));
        else Destroy(GameObject);
    }

    public IEnumerator<Wait> CheckIfAllTheShardsAreDestroyed()
    {
        while (true)
        {
            yield return Wait.Seconds(EmptyCheckSeconds);
            if (Transform.ChildCount > 0) continue;
            Destroy(GameObject);
            yield break;
        }
    }

    public IEnumerator<Wait> ExtraCheck()
    {
        yield return Wait.Seconds(ExtraCheckSeconds);
        StartRoutine(nameof(RecalculateCrystalStructure));
    }

    /// <summary>The camera shake of an ordinary hit.</summary>
    public void Shatter() => camAnim?.SetTrigger(AnimatorParameters.Shake1);

    /// <summary>Authoring: tags every shard's object.</summary>
    public void SetShardsTags(string shardTag)
    {
        foreach (Shard shard in shards) shard.GameObject.Tag = shardTag;
    }

    /// <summary>Authoring: the shards as the children say now.</summary>
    public Shard[] GetShards()
    {
        RefreshShardsList();
        return shards.ToArray();
    }

    /// <summary>Shards are matched by identity: a shard that is gone still is itself.</summary>
    private bool Holds(Shard shard) => shards.Exists(own => ReferenceEquals(own, shard));

    private void Release(Shard shard) => shards.RemoveAt(shards.FindIndex(own => ReferenceEquals(own, shard)));
}
