/*
 * Lays out one long scene by code, in world units along x. Build runs the steps in a fixed order:
 * physics, ground from Course, Finish, backdrops and music, then the hero with the camera, the
 * interface, sounds and pool, and the creatures last. The Level object carries the world that
 * ground, crystals and creatures are put under. Course and Creatures read the same x constants, so
 * terrain and creature move together when one of them changes.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs;
using Quiver.Game.Prefabs.Camera;
using Quiver.Game.Prefabs.Creatures;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Prefabs.Enemies;
using Quiver.Game.Prefabs.Forest;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Levels.Bestiary;

/// <summary>
/// Every creature in its own setting, left to right along one run: a shield walker and a bomb thrower with
/// crystals in the bombs' path, a head asleep over its wake zone, ghosts, fire vents, spiders on the ground, over
/// a block and under a ceiling, the procedural walker on uneven ground, the pillar guy, and the leapfrogging floor
/// that runs on for ever.
/// </summary>
public static class BestiaryLevel
{
    public const string Name = SceneNames.Bestiary;
    public const float RunSpeed = 5f;
    public const int StartArrows = 60;
    public static readonly Vector2 HeroStart = new(3f, 0f);

    /// <summary>
    /// World x of each encounter. The walkers, head, ghosts and vents stand over the single flat
    /// stretch from -30 to SpidersX and can be moved within it freely; SpidersX, CrawlerX and
    /// RepeatingFromX also fix where pieces of ground begin and end.
    /// </summary>
    public const float ShieldWalkerX = 34f;
    public const float BombWalkerX = 66f;
    public const float HeadX = 92f;
    public const float HeadHeight = 4.5f;
    public const float GhostsX = 116f;
    public const float VentsX = 138f;
    public const float SpidersX = 162f;
    /// <summary>
    /// The pit runs from SpidersX to SpidersX + PitWidth, 162 to 168, with its floor at -4.
    /// </summary>
    public const float PitWidth = 6f;
    public const float PitDepth = 4f;
    public const float CrawlerX = 204f;
    public const float PillarX = 262f;
    /// <summary>
    /// The last fixed ground ends here and the repeating pair starts here, so one value keeps the
    /// two flush.
    /// </summary>
    public const float RepeatingFromX = 280f;
    private static readonly Color SkyColor = Color.FromHex("#b9c9c4");

    /// <summary>
    /// Course has to come before Finish, and the hero before the touch controls, the equipment and
    /// the creatures, which take a reference to him.
    /// </summary>
    public static void Build(GameRuntime runtime)
    {
        LevelKit.ConfigurePhysics(runtime);
        var level = new Level(runtime, ForestGround.Style);
        Course(level);
        level.Finish();
        Backdrops(level);
        LevelMusic.Play(runtime, SoundIds.MusicForest);

        // Hero and camera rig are built under this one parent.
        Transform playerAndCamera = runtime.CreateObject(ObjectNames.PlayerAndCamera).Transform;
        PlayerScript hero = HeroBuilder.Build(runtime, playerAndCamera, HeroStart, RunSpeed);
        hero.arrowCount = StartArrows;
        CameraFollow camera = CameraRigBuilder.Build(runtime, playerAndCamera, hero.Transform, SkyColor, ForestArt.Sky);
        // The camera takes its height from where the hero actually stands after being built, not
        // from HeroStart.
        camera.yValue = hero.Transform.Position.Y;
        // Stays null when the rig has no cam.
        hero.camAnim = camera.cam?.GetComponent<Animator>();

        TouchControls.Build(runtime, hero);
        LevelKit.LevelSounds(runtime, level.World);
        HeroBuilder.Sound(runtime, level.World, ObjectNames.PillarGuyComplete, SoundIds.PillarComplete);
        ObjectPooler pooler = LevelKit.Pool(runtime);
        // The crystals take the pool, so it is made first.
        CrystalKit.Equip(runtime, level.World, pooler);
        LevelKit.Equip(runtime, hero);

        Creatures(runtime, level, hero);
    }

    /// <summary>
    /// Pieces are laid left to right, each starting at the x where the one before ended: flat to
    /// 162, pit to 168, flat to 198, uneven to 235, flat to 280.
    /// </summary>
    private static void Course(Level level)
    {
        level.Ground(-30f, SpidersX, 0f);
        // A pit the ground spider crawls down into and out of, under the log the hero runs over, and a ledge overhead the other one hangs from.
        level.Ground(SpidersX, SpidersX + PitWidth, -PitDepth);
        // Centred at 165 and 7 wide, the log spans 161.5 to 168.5 and so rests half a unit on
        // either edge of the pit.
        level.Platform(SpidersX + PitWidth * 0.5f, 0f, PitWidth + 1f);
        level.Ground(SpidersX + PitWidth, CrawlerX - 6f, 0f);
        // Spans x 176 to 192 with its underside at 7, the height at which Creatures places the
        // upside-down spider.
        Ceiling(level, SpidersX + 14f, SpidersX + 30f, 7f);
        // Bumps and a dip for the procedural walker.
        level.Ground(CrawlerX - 6f, CrawlerX + 4f, 0f);
        // Each slope starts at the height of the flat before it and ends at that of the flat after
        // it (0, 1.4, -0.6, 0). Change a height in both neighbours, or a step appears in the
        // floor.
        level.Slope(CrawlerX + 4f, CrawlerX + 9f, 0f, 1.4f);
        level.Ground(CrawlerX + 9f, CrawlerX + 14f, 1.4f);
        level.Slope(CrawlerX + 14f, CrawlerX + 20f, 1.4f, -0.6f);
        level.Ground(CrawlerX + 20f, CrawlerX + 26f, -0.6f);
        level.Slope(CrawlerX + 26f, CrawlerX + 31f, -0.6f, 0f);
        level.Ground(CrawlerX + 31f, RepeatingFromX, 0f);
    }

    /// <summary>
    /// Walkers get the hero straight after being placed. The lookup expects the script on the
    /// placed object itself and fails with a null reference if the template lacks it there.
    /// </summary>
    private static void Creatures(GameRuntime runtime, Level level, PlayerScript hero)
    {
        Place(runtime, level, WalkerTemplates.Walker(runtime, bombThrower: false), ShieldWalkerX, 0f).GetComponent<WalkerEnemyScript>()!.s_playerscript = hero;
        Place(runtime, level, WalkerTemplates.Walker(runtime, bombThrower: true), BombWalkerX, 0f).GetComponent<WalkerEnemyScript>()!.s_playerscript = hero;
        Place(runtime, level, WalkerTemplates.Walker(runtime, bombThrower: false, stupidAndBackfacing: true), ShieldWalkerX + 12f, 0f).GetComponent<WalkerEnemyScript>()!.s_playerscript = hero;
        // Three columns of 0.8 around x 52 cover 50.8 to 53.2 and rise from the ground to 3.2.
        CrystalCluster(runtime, level, BombWalkerX - 14f, 0f, columns: 3, rows: 4);
        // Starts at 3.6, above the ground, so none of its shards is a root.
        CrystalCluster(runtime, level, BombWalkerX - 22f, 3.6f, columns: 4, rows: 2);

        Place(runtime, level, HeadTemplates.Head(runtime), HeadX, HeadHeight);

        Place(runtime, level, GhostTemplates.Group(runtime, new Vector2(0f, 2.2f), new Vector2(5f, 4f), new Vector2(10f, 1.6f)), GhostsX, 0f);

        // One template serves both vents; Place makes a separate instance at 138 and at 145.
        GameObject vent = GhostTemplates.Vent(runtime);
        Place(runtime, level, vent, VentsX, 0f);
        Place(runtime, level, vent, VentsX + 7f, 0f);

        // Lands at x 176, past the pit's right edge at 168; the ceiling spider at 190 is inside
        // the ceiling's span.
        GameObject floorSpider = Place(runtime, level, SpiderTemplates.Spider(runtime), SpidersX + PitWidth + 8f, 0f);
        GameObject ceilingSpider = Place(runtime, level, SpiderTemplates.Spider(runtime, upsideDown: true), SpidersX + 28f, 7f);
        OffStage(runtime, level, SpidersX - 16f, floorSpider, ceilingSpider);

        Place(runtime, level, CrawlerTemplates.Crawler(runtime), CrawlerX, 0f);
        Place(runtime, level, PillarTemplates.PillarGuy(runtime), PillarX, 0f);
        RepeatingGroundTemplates.Pair(runtime, level.World, RepeatingFromX, 0f);
    }

    private static GameObject Place(GameRuntime runtime, Level level, GameObject template, float x, float y) =>
        runtime.Instantiate(template, new Vector3(x, y, 0f), Quaternion.Identity, level.World);

    /// <summary>Creatures that move on their own wait switched off until the hero reaches <paramref name="x"/>.</summary>
    private static void OffStage(GameRuntime runtime, Level level, float x, params GameObject[] waiting)
    {
        // Each creature gets a trigger area of its own at the same x, because an activator holds a
        // single object.
        foreach (GameObject creature in waiting)
        {
            creature.SetActive(false);
            GameObject area = level.Object("ActivateArea", x, 0f);
            area.Layer = Layers.Triggers;
            area.WithBox(new Vector2(1f, 30f), trigger: true);
            area.AddComponent<ActivatorScript>().objectToActivate = creature;
        }
    }

    /// <summary>A crystal of square shards, <paramref name="columns"/> by <paramref name="rows"/>, standing on (x, y), each linked to the shards beside it.</summary>
    private static void CrystalCluster(GameRuntime runtime, Level level, float x, float y, int columns, int rows)
    {
        const float Side = 0.8f;
        var outlines = new List<ShardOutline>();
        for (int column = 0; column < columns; column++)
        {
            for (int row = 0; row < rows; row++)
            {
                // Columns are centred on x while rows stack upwards from y. With x 52 and 3
                // columns, the first corner is at 52 - 1.5 * 0.8 = 50.8.
                var corner = new Vector2(x + (column - columns * 0.5f) * Side, y + row * Side);
                var links = new List<int>();
                // A shard's index is column * rows + row, which matches the order of the two
                // loops; swapping the loops would link the wrong shards. In a 3 by 4 cluster,
                // column 1 row 2 is index 6 and links to 2, 10, 5 and 7. The bounds checks leave
                // out neighbours beyond the border.
                if (column > 0) links.Add((column - 1) * rows + row);
                if (column < columns - 1) links.Add((column + 1) * rows + row);
                if (row > 0) links.Add(column * rows + row - 1);
                if (row < rows - 1) links.Add(column * rows + row + 1);
                Vector2[] square = [corner, corner + new Vector2(Side, 0f), corner + new Vector2(Side), corner + new Vector2(0f, Side)];
                outlines.Add(new ShardOutline(square, IsRoot: row == 0 && y <= 0f) { Neighbors = [.. links] });
            }
        }
        CrystalTemplate.Build(runtime, "Crystal", outlines, level.World);
    }

    /// <summary>
    /// The object's centre lies half a thickness above bottom, which puts the underside of the box
    /// exactly at bottom: for 7, the box covers 7 to 9. The sprite is drawn slightly larger than
    /// the box.
    /// </summary>
    private static void Ceiling(Level level, float fromX, float toX, float bottom)
    {
        const float Thickness = 2f;
        GameObject ceiling = level.Object("Ceiling", (fromX + toX) * 0.5f, bottom + Thickness * 0.5f);
        ceiling.Tag = Tags.Ground;
        ceiling.Layer = Layers.Ground;
        ceiling.WithBox(new Vector2(toX - fromX, Thickness));
        level.Sprite(ceiling.Transform, ForestGround.Style.Platform, ceiling.Transform.Position, new Vector2(toX - fromX + 0.4f, Thickness * 1.25f), GroundOrder.Top);
    }

    /// <summary>
    /// The rows run to x 580, 300 units past the start of the repeating floor. Depth falls from 45
    /// to 12 while order rises from 0 to 3; keep the two in step when adding a row.
    /// </summary>
    private static void Backdrops(Level level)
    {
        float end = RepeatingFromX + 300f;
        level.BackdropRow(ForestArt.Hills, 45f, -90f, end, 4f, new Vector2(80f, 30f), order: 0);
        level.BackdropRow(ForestArt.TreesFar, 25f, -60f, end, 3f, new Vector2(60f, 24f), order: 1);
        level.BackdropRow(ForestArt.TreesMid, 12f, -45f, end, 2f, new Vector2(40f, 24f), order: 3);
    }
}
