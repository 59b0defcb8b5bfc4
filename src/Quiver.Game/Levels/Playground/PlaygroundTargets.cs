using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs;
using Quiver.Game.Prefabs.Range;
using Quiver.Game.Scripts.Props;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Levels.Playground;

/// <summary>
/// Things to shoot at along the opening stretch of the Playground — a stone that breaks arrows, a
/// floating log and a crate that carry the arrows stuck in them — and a rope bridge over the dip at 187–193.
/// </summary>
public static class PlaygroundTargets
{
    public static readonly Vector2 RockCenter = new(16f, 7.6f);
    public static readonly Vector2 RockSize = new(2.6f, 1.6f);
    public static readonly Vector2 LogCenter = new(27f, 5.2f);
    public static readonly Vector2 LogSize = new(3.2f, 0.7f);
    /// <summary>Units up and down, and seconds per swing, of the floating log.</summary>
    public static readonly Vector2 LogSway = new(0f, 1.2f);
    public const float LogSwaySeconds = 3.2f;
    public const float CrateShelfX = 36f;
    public const float CrateShelfTop = 3.2f;
    public const float CrateShelfWidth = 3f;
    public const float CrateSize = 1f;
    public const float CrateMass = 2f;
    public const float BridgeFromX = 187f;
    public const float BridgeToX = 193f;
    public const float BridgeTop = 0f;
    public const int BridgePlanks = 6;
    public const float PlankThickness = 0.25f;
    /// <summary>Units of the deepest dip, mid-bridge, and seconds per swing.</summary>
    public const float BridgeSag = 0.12f;
    public const float BridgeSwaySeconds = 2.2f;
    /// <summary>Each plank swings this much later than the one before it, degrees.</summary>
    public const float PlankPhaseStep = 25f;

    public static void Build(GameRuntime runtime, Level level)
    {
        Rock(runtime, level);
        FloatingLog(runtime, level);
        CrateOnShelf(runtime, level);
        RopeBridge(runtime, level);
    }

    /// <summary>A floating stone high over the path: arrows break on it.</summary>
    private static void Rock(GameRuntime runtime, Level level)
    {
        GameObject rock = Piece(runtime, level, "ReflectiveRock", Tags.Reflective, Layers.Obstacle, RockCenter, RangeArt.ReflectiveRock, RockSize);
        rock.AddComponent<PolygonCollider>().Points =
        [
            new Vector2(-1.25f, -0.1f), new Vector2(-0.7f, 0.7f), new Vector2(0.5f, 0.78f),
            new Vector2(1.28f, 0.05f), new Vector2(0.6f, -0.72f), new Vector2(-0.6f, -0.7f),
        ];
    }

    /// <summary>A log bobbing in the air: arrows that stick in it ride up and down.</summary>
    private static void FloatingLog(GameRuntime runtime, Level level)
    {
        GameObject log = Piece(runtime, level, "FloatingLog", Tags.ParentRb, Layers.Platform, LogCenter, RangeArt.FloatingLog, LogSize);
        log.AddComponent<BoxCollider>().Size = LogSize with { Y = LogSize.Y * 0.8f };
        Sway(log, LogSway, LogSwaySeconds, 0f);
    }

    /// <summary>A loose crate on a shelf over the path: arrows stick in it, and a hard shot can knock it down.</summary>
    private static void CrateOnShelf(GameRuntime runtime, Level level)
    {
        level.Platform(CrateShelfX, CrateShelfTop, CrateShelfWidth);
        var center = new Vector2(CrateShelfX, CrateShelfTop + CrateSize * 0.5f);
        GameObject crate = Piece(runtime, level, "Crate", Tags.Prop, Layers.Platform, center, RangeArt.Crate, new Vector2(CrateSize));
        crate.AddComponent<BoxCollider>().Size = new Vector2(CrateSize);
        crate.AddComponent<Body>().Mass = CrateMass;
    }

    /// <summary>Planks hung between two posts, each swinging a little after the one before; the middle sags most.</summary>
    private static void RopeBridge(GameRuntime runtime, Level level)
    {
        float span = BridgeToX - BridgeFromX;
        float pitch = span / BridgePlanks;
        var plankSize = new Vector2(pitch * 0.94f, PlankThickness);
        for (int i = 0; i < BridgePlanks; i++)
        {
            var center = new Vector2(BridgeFromX + pitch * (i + 0.5f), BridgeTop - PlankThickness * 0.5f);
            GameObject plank = Piece(runtime, level, "BridgePlank", Tags.RopeBridge, Layers.Platform, center, RangeArt.BridgePlank, plankSize with { Y = plankSize.Y * 1.6f });
            plank.AddComponent<BoxCollider>().Size = plankSize;
            float sag = BridgeSag * MathF.Sin(MathF.PI * (i + 0.5f) / BridgePlanks);
            Sway(plank, new Vector2(0f, -sag), BridgeSwaySeconds, i * PlankPhaseStep);
        }
        foreach (float x in new[] { BridgeFromX, BridgeToX })
        {
            GameObject post = runtime.CreateObject("BridgePost", level.World);
            post.Transform.Position = new Vector3(x, BridgeTop + 0.55f, 0.05f);
            SpriteRenderer sprite = post.AddComponent<SpriteRenderer>();
            sprite.Sprite = RangeArt.BridgePost;
            sprite.Size = new Vector2(0.4f, 1.6f);
            sprite.SortingOrder = GroundOrder.Props;
        }
    }

    private static GameObject Piece(GameRuntime runtime, Level level, string name, string tag, int layer, Vector2 center, string sprite, Vector2 size)
    {
        GameObject piece = runtime.CreateObject(name, level.World);
        piece.Tag = tag;
        piece.Layer = layer;
        piece.Transform.Position = new Vector3(center, 0f);
        GameObject graphics = runtime.CreateObject("Sprite", piece.Transform);
        SpriteRenderer renderer = graphics.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = GroundOrder.Props;
        return piece;
    }

    private static void Sway(GameObject piece, Vector2 amplitude, float seconds, float phaseDegrees)
    {
        Body body = piece.AddComponent<Body>();
        body.IsKinematic = true;
        SwayingBody sway = piece.AddComponent<SwayingBody>();
        sway.body = body;
        sway.amplitude = amplitude;
        sway.periodSeconds = seconds;
        sway.phaseDegrees = phaseDegrees;
    }
}
