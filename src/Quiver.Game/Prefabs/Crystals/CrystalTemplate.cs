using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>
/// A crystal structure from drawn shards: one child per shard, in the given order, each with its
/// outline as collider and picture, its links, and an inactive piece of debris that spins off when it breaks.
/// </summary>
public static class CrystalTemplate
{
    /// <summary>Units: the debris lands on the ground on a small circle, so it rolls and tumbles as it fades.</summary>
    public const float DebrisRadius = 0.1f;
    public const float DebrisMass = 1f;
    public const float DebrisGravityScale = 1.6f;

    public static Crystal Build(GameRuntime runtime, string name, IReadOnlyList<ShardOutline> outlines, Transform? parent = null)
    {
        GameObject holder = runtime.CreateObject(name, parent);
        holder.Tag = Tags.Shard;
        Vector2 center = Vector2.Zero;
        foreach (ShardOutline outline in outlines) center += outline.Center;
        if (outlines.Count > 0) center /= outlines.Count;
        holder.Transform.Position = new Vector3(center, 0f);
        Crystal crystal = holder.AddComponent<Crystal>();

        var shards = new Shard[outlines.Count];
        for (int i = 0; i < outlines.Count; i++) shards[i] = Shard(runtime, crystal, outlines[i]);
        for (int i = 0; i < outlines.Count; i++)
        {
            int[] links = outlines[i].Neighbors;
            shards[i].neighborShards = Array.ConvertAll(links, link => (Transform?)shards[CheckLink(name, i, link, shards.Length)].Transform);
        }
        return crystal;
    }

    private static int CheckLink(string crystal, int shard, int link, int count) =>
        link >= 0 && link < count && link != shard
            ? link
            : throw new ArgumentOutOfRangeException(nameof(link), link, $"Shard {shard} of crystal '{crystal}' links to shard {link}; links name another shard of the same crystal, 0 to {count - 1}.");

    private static Shard Shard(GameRuntime runtime, Crystal crystal, ShardOutline outline)
    {
        GameObject piece = runtime.CreateObject(Scripts.Crystals.Crystal.ShardNamePrefix, crystal.Transform);
        piece.Tag = Tags.Shard;
        piece.Layer = Layers.Shard;
        Vector2 center = outline.Center;
        piece.Transform.Position = new Vector3(center, 0f);
        Vector2[] local = Array.ConvertAll(outline.Points, point => point - center);
        piece.AddComponent<PolygonCollider>().Points = local;
        Glass(piece, local, outline.Kind, outline.IsRoot ? CrystalArt.RootEdge : CrystalArt.Edge, CrystalArt.SortingOrder);

        Shard shard = piece.AddComponent<Shard>();
        shard.isRootShard = outline.IsRoot;
        shard.isWeakPoint = outline.Kind == ShardKind.WeakPoint;
        shard.isDiamond = outline.Kind == ShardKind.Diamond;
        shard.isDarkShard = outline.Kind == ShardKind.Dark;
        shard.shardParent = crystal;
        shard.childGfx = Debris(runtime, piece.Transform, local, outline.Kind);
        return shard;
    }

    private static GameObject Debris(GameRuntime runtime, Transform shard, Vector2[] local, ShardKind kind)
    {
        GameObject debris = runtime.CreateObject("Debris", shard);
        debris.Layer = Layers.Debris;
        debris.SetActive(false);
        PolygonRenderer graphic = Glass(debris, local, kind, CrystalArt.Edge, CrystalArt.DebrisSortingOrder);
        debris.AddComponent<CircleCollider>().Radius = DebrisRadius;
        Body body = debris.AddComponent<Body>();
        body.Mass = DebrisMass;
        body.GravityScale = DebrisGravityScale;
        debris.AddComponent<DebrisFade>().graphic = graphic;
        return debris;
    }

    private static PolygonRenderer Glass(GameObject target, Vector2[] local, ShardKind kind, Color edge, int order)
    {
        PolygonRenderer glass = target.AddComponent<PolygonRenderer>();
        glass.Points = local;
        (glass.Color, glass.TopColor) = CrystalArt.Fill(kind);
        glass.EdgeColor = edge;
        glass.EdgeWidth = CrystalArt.EdgeWidth;
        glass.SortingOrder = order;
        return glass;
    }
}
