using System.Globalization;
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>
/// A crystal structure from drawn shards: one child per shard, in the drawing's order, each with its
/// outline as collider and picture, linked to the shards it shares an edge with, and an inactive piece
/// of debris that spins off when it breaks. Which shards are anchors, weak points, diamonds or dark
/// glass the placement says by their places in the drawing, counted from 0.
/// </summary>
public sealed class CrystalTemplate : Template
{
    /// <summary>Units: the debris lands on the ground on a small circle, so it rolls and tumbles as it fades.</summary>
    public const float DebrisRadius = 0.1f;
    public const float DebrisMass = 1f;
    public const float DebrisGravityScale = 1.6f;

    /// <summary>Shards that anchor the structure where it is, e.g. "0 1 2".</summary>
    public string roots = "";
    public string weakPoints = "";
    public string diamonds = "";
    public string darkShards = "";

    public override GameObject Build(Placement placement)
    {
        CrystalShape shape = placement.Crystal
            ?? throw new InvalidOperationException("a crystal is a group of shard outlines: give the group data-kind=\"crystal\"");
        int count = shape.Shards.Count;
        var links = new List<int>[count];
        for (int i = 0; i < count; i++) links[i] = new List<int>();
        foreach ((int first, int second) in shape.Links)
        {
            links[first].Add(second);
            links[second].Add(first);
        }
        HashSet<int> anchors = Indices(nameof(roots), roots, count);
        HashSet<int> weak = Indices(nameof(weakPoints), weakPoints, count);
        HashSet<int> diamond = Indices(nameof(diamonds), diamonds, count);
        HashSet<int> dark = Indices(nameof(darkShards), darkShards, count);
        var outlines = new ShardOutline[count];
        for (int i = 0; i < count; i++)
        {
            ShardKind kind = weak.Contains(i) ? ShardKind.WeakPoint : diamond.Contains(i) ? ShardKind.Diamond : dark.Contains(i) ? ShardKind.Dark : ShardKind.Plain;
            outlines[i] = new ShardOutline(shape.Shards[i].ToArray(), kind, anchors.Contains(i)) { Neighbors = links[i].ToArray() };
        }
        return Create(placement.Runtime, placement.Name, outlines, placement.Parent).GameObject;
    }

    /// <summary>The structure from shard outlines in world units, each listing the shards (by index) it is linked to.</summary>
    public static Crystal Create(GameRuntime runtime, string name, IReadOnlyList<ShardOutline> outlines, Transform? parent = null)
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
            int[] neighbours = outlines[i].Neighbors;
            shards[i].neighborShards = Array.ConvertAll(neighbours, link => (Transform?)shards[CheckLink(name, i, link, shards.Length)].Transform);
        }
        return crystal;
    }

    /// <summary>Shard numbers separated by spaces or commas; each must name a shard of the drawing.</summary>
    private static HashSet<int> Indices(string field, string text, int count)
    {
        var indices = new HashSet<int>();
        foreach (string part in text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) || index < 0 || index >= count)
                throw new ArgumentException($"{field} lists '{part}'; it takes shard numbers from 0 to {count - 1}, in the order the group draws them, separated by spaces");
            indices.Add(index);
        }
        return indices;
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
        CrystalArt.PaintGlass(piece, local, outline.Kind, outline.IsRoot ? CrystalArt.RootEdge : CrystalArt.Edge, CrystalArt.SortingOrder);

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
        PolygonRenderer graphic = CrystalArt.PaintGlass(debris, local, kind, CrystalArt.Edge, CrystalArt.DebrisSortingOrder);
        debris.AddComponent<CircleCollider>().Radius = DebrisRadius;
        Body body = debris.AddComponent<Body>();
        body.Mass = DebrisMass;
        body.GravityScale = DebrisGravityScale;
        debris.AddComponent<DebrisFade>().graphic = graphic;
        return debris;
    }
}
