/*
 * Loads the crystal gallery through the game's build list and plays small scenes in it: arrows cut
 * crystals, hit pickups, apples and a target, or send the hero into a teleport crystal. The
 * constructor prepares a runtime for each test and stops the hero, Fire shoots an arrow straight
 * from the object pool, and test.Frames then lets the flight and its consequences play out. The
 * outcome is read from the scene's objects, the hero's counters, the clock and the captured log.
 * Objects are looked up by name, so the tests depend on the names in the level and on the prefix
 * New that split-off pieces carry.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Scenes;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using RenderCamera = Quiver.Engine.Rendering.Camera;

namespace Quiver.Game.Tests.Levels.Crystals;

/// <summary>The crystal gallery as the game loads it, with arrows fired from the pool where a test wants them.</summary>
public class CrystalsLevelTests
{
    private readonly GameTestRuntime test;

    /// <summary>
    /// xUnit creates a new instance for each test, so broken crystals and spent pickups don't carry
    /// over. The frames before Hero is touched let the scene start up.
    /// </summary>
    public CrystalsLevelTests()
    {
        SceneBuildList buildList = QuiverGame.CreateBuildList();
        test = new GameTestRuntime(buildList);
        Runtime.LoadFirstScene(buildList.Find(SceneNames.Crystals)!);
        test.Frames(2);
        // The hero stands still at the start, so the targets stay where the test aims.
        Hero.levelRunSpeed = 0f;
    }

    private GameRuntime Runtime => test.Runtime;

    private PlayerScript Hero => Runtime.Scene.FindObjectOfType<PlayerScript>()!;

    private Crystal CrystalNamed(string name) => Runtime.Scene.Find(name)!.GetComponent<Crystal>()!;

    /// <summary>
    /// Several pieces can share one name, hence a list; destroyed objects are left out, and OfType
    /// drops objects that have no Crystal.
    /// </summary>
    private List<Crystal> Crystals(string name) =>
        Runtime.Scene.Objects.Where(o => o.Name == name && !o.IsDestroyed).Select(o => o.GetComponent<Crystal>()).OfType<Crystal>().ToList();

    /// <summary>
    /// The two points must differ, since normalizing a zero vector gives NaN. From (0, 0) at (4, 0)
    /// the direction is (1, 0) and the arrow is turned by 0 degrees.
    /// </summary>
    private ArrowScript Fire(Vector2 from, Vector2 at, float speed = 30f)
    {
        Vector2 way = Vector2.Normalize(at - from);
        GameObject arrow = ObjectPooler.Instance(Runtime)!.SpawnFromPool(PoolKeys.SpiritArrow, new Vector3(from, 0f), Rotation.AboutZ(MathF.Atan2(way.Y, way.X) * Rotation.RadiansToDegrees))!;
        ArrowScript script = arrow.GetComponent<ArrowScript>()!;
        // An impulse changes velocity by impulse over mass, so multiplying by the mass makes the
        // arrow gain the given speed whatever it weighs.
        script.rb!.AddImpulse(way * (speed * script.rb.Mass));
        return script;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    [Fact]
    public void The_gallery_loads_without_a_warning_and_its_two_group_crystal_splits_at_once()
    {
        Assert.Equal(0, Runtime.ExceptionCount);
        Assert.DoesNotContain(test.Capture.Levels, level => level >= Engine.Logging.LogLevel.Warning);
        foreach (string name in new[] { "AnchoredCrystal", "HangingCrystal", "WeakPointCrystal", "DiamondCrystal", "TwoGroupCrystal" })
            Assert.NotEmpty(CrystalNamed(name).shards);
        Crystal split = Assert.Single(Crystals("NewTwoGroupCrystal"));
        Assert.True(split.GetComponent<Body>()!.IsKinematic, "the second group has its own anchors");
    }

    [Fact]
    public void The_drawn_links_are_the_links_auto_linking_finds_on_a_structure_of_blocks()
    {
        Crystal blocks = CrystalNamed("WeakPointCrystal");
        foreach (Shard shard in blocks.shards)
        {
            // Keeps the links from the level, then empties the shard's array at the same length,
            // so the links compared below can only come from AutoSetNeighborShards. Sets are
            // compared because the order of neighbours doesn't matter.
            HashSet<Transform> drawn = shard.neighborShards.OfType<Transform>().ToHashSet();
            shard.neighborShards = new Transform?[drawn.Count];

            shard.AutoSetNeighborShards();

            Assert.Equal(drawn, shard.neighborShards.OfType<Transform>().ToHashSet());
        }
        Assert.Empty(test.Capture.Lines);
    }

    [Fact]
    public void An_arrow_into_the_neck_of_the_hanging_crystal_lets_the_body_below_fall()
    {
        Crystal hanging = CrystalNamed("HangingCrystal");
        int before = hanging.shards.Count;
        // The neck is the height of the highest shard that isn't a root shard; a level shot from
        // the left at that height hits just below the rock.
        float neck = hanging.shards.Where(s => !s.isRootShard).Max(s => s.Transform.Position.Y);
        float left = hanging.shards.Min(s => s.Transform.Position.X);

        Fire(new Vector2(left - 5f, neck), new Vector2(left, neck));
        test.Frames(40);

        Assert.True(hanging.shards.Count < before);
        // Shards still in the original must lie no more than one unit below the neck, while the
        // piece split off must hold over half of the shards and have dropped.
        Assert.All(hanging.shards, s => Assert.True(s.Transform.Position.Y > neck - 1f, "what stays hangs at the rock"));
        Crystal fallen = Assert.Single(Crystals("NewHangingCrystal"));
        Assert.False(fallen.GetComponent<Body>()!.IsKinematic);
        Assert.True(fallen.shards.Count > before / 2, "the body below the neck falls as one piece");
        Assert.True(fallen.Transform.Position.Y < neck - 2f);
    }

    [Fact]
    public void Clicking_a_shard_and_pressing_return_breaks_it_by_hand()
    {
        Crystal wall = CrystalNamed("AnchoredCrystal");
        Shard shard = wall.shards[^1];
        RenderCamera camera = Runtime.Rendering.MainCamera!;
        Vector3 pixel = camera.WorldToScreenPoint(shard.Transform.Position);
        Hero.Transform.Position = new Vector3(wall.Transform.Position.X - 8f, 0f, 0f);
        test.Frames(30);
        // The pixel is taken after the hero has moved and 30 frames have passed, because a camera
        // that moved in between would put the shard elsewhere on the screen.
        pixel = camera.WorldToScreenPoint(shard.Transform.Position);

        // The finger rests for one frame to select the shard, and Enter comes only after it, so
        // selecting and breaking are separate steps.
        Runtime.Input.SetFinger(0, new Vector2(pixel.X, pixel.Y));
        test.Frames(1);
        Runtime.Input.LiftFinger(0);
        Runtime.Input.PressKey(Key.Enter);
        test.Frames(2);

        // The reference itself isn't null; the engine object converts to false once it is
        // destroyed.
        Assert.False(shard);
        Assert.DoesNotContain(shard, wall.shards);
    }

    [Fact]
    public void A_shot_pickup_sends_its_spirit_to_the_hero_for_one_more_arrow()
    {
        int arrows = Hero.arrowCount;
        Vector3 pickup = Runtime.Scene.Find("Pickup1")!.Transform.Position;

        Fire(Flat(pickup) - new Vector2(4f, 0f), Flat(pickup));
        test.Frames(300);

        Assert.Equal(arrows + 1, Hero.arrowCount);
        // A pickup that is gone counts as zero, so the check holds whether the object was removed
        // or merely emptied.
        Assert.Equal(0, Runtime.Scene.Find("Pickup1")?.GetComponent<PickUpScript>()?.ammountOfArrows ?? 0);
    }

    [Fact]
    public void Shooting_the_pickups_and_a_target_and_collecting_their_spirits_makes_no_new_objects_and_each_pop_bursts_from_the_pool()
    {
        // Remembers by reference what exists after loading. Anything created later would be
        // missing from this set, which is how the test notices an object made outside the pool.
        var warmedUp = new HashSet<GameObject>(Runtime.Scene.Objects, ReferenceEqualityComparer.Instance);
        var popped = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        Queue<GameObject> bursts = ObjectPooler.Instance(Runtime)!.poolDictionary[PoolKeys.PickUpParticle];
        int arrows = Hero.arrowCount;
        var targets = new List<Vector3>();
        foreach (string pickup in new[] { "Pickup1", "Pickup2", "Pickup3", "Pickup4" }) targets.Add(Runtime.Scene.Find(pickup)!.Transform.Position);
        targets.Add(Runtime.Scene.Find("StandingBullseye")!.Transform.Find("Target")!.Position);

        foreach (Vector3 target in targets)
        {
            Fire(Flat(target) - new Vector2(4f, 0f), Flat(target));
            for (int frame = 0; frame < 40; frame++) Step();
        }
        for (int frame = 0; frame < 300; frame++) Step();

        Assert.All(Runtime.Scene.Objects, o => Assert.Contains(o, warmedUp));
        Assert.InRange(popped.Count, 4, CollectibleTemplates.PickupBurstPoolSize);
        // Four pickups and at least one spirit from the target make five; Fire itself doesn't
        // touch the hero's count.
        Assert.True(Hero.arrowCount >= arrows + 5, "the four pickups' spirits and at least one of the target's reached the hero");

        // Looks at the pool after every single frame, because a burst may be active only briefly
        // and be back in the pool by the end.
        void Step()
        {
            test.Frames(1);
            foreach (GameObject burst in bursts)
                if (burst.ActiveSelf) popped.Add(burst);
        }
    }

    [Fact]
    public void Four_golden_apples_shot_in_a_row_give_the_hero_a_split_arrow()
    {
        // The apples are shot in order with 20 frames for each. The fourth hit must turn the combo
        // into one split arrow and set the combo count back to zero.
        for (int i = 1; i <= 4; i++)
        {
            Vector3 apple = Runtime.Scene.Find("GoldenApple" + i)!.Transform.Position;
            Fire(Flat(apple) - new Vector2(3f, 0f), Flat(apple));
            test.Frames(20);
        }

        Assert.Equal(1, Hero.splitCount);
        Assert.Equal(0, Hero.appleCombos);
    }

    [Fact]
    public void A_teleport_crystal_freezes_the_world_around_the_hero_until_the_jump_releases_it()
    {
        GameManager manager = Runtime.Scene.FindObjectOfType<GameManager>()!;
        Vector3 crystal = Runtime.Scene.Find("TeleportCrystal")!.Transform.Position;

        Fire(Flat(crystal) - new Vector2(4f, 0f), Flat(crystal));
        test.Frames(20);
        Assert.True(manager.playerIsTeleporting);
        Assert.Equal(0f, Runtime.Clock.TimeScale);
        // Flat drops z, so the hero must stand exactly on the crystal in the plane of play,
        // whatever depth each is drawn at.
        Assert.Equal(Flat(crystal), Flat(Hero.Transform.Position));

        Runtime.Input.PressButton(InputState.JumpButton);
        // Frames still advance while TimeScale is zero, so the jump is read even though the
        // world's clock stands still.
        test.Frames(3);
        Assert.False(manager.playerIsTeleporting);
        Assert.Equal(1f, Runtime.Clock.TimeScale);
        Assert.True(Hero.rb!.Velocity.Y > 0f, "the hero leaves the crystal upwards");
    }
}
