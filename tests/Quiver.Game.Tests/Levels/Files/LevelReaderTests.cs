/*
 * Checks how level files turn into scene objects: the game's own levels must load cleanly, and
 * small SVG snippets written through LevelFixture must give exact positions, sizes, fields and
 * error messages. The numbers rest on one rule: 100 drawing units are one world unit, and the
 * drawing's downward y becomes upward y. A snippet is loaded first, then its objects are found by
 * the id they had in the drawing. ProbeTemplate stands in for a real template where a test wants
 * to see what the reader hands over.
 */
using Quiver.Engine.Mathematics;
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Scenes;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Files;
using Quiver.Game.Prefabs;
using Quiver.Game.Prefabs.Range;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Props;

namespace Quiver.Game.Tests.Levels.Files;

public class LevelReaderTests
{
    private const string Play = """<g data-layer="play">""";

    /// <summary>
    /// Lists the level files in the test's output folder, so a level added there becomes a test
    /// case without a change here.
    /// </summary>
    public static TheoryData<string> ContentLevels => new(
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, LevelFiles.ContentFolder, LevelFiles.Folder), "*" + LevelFiles.Extension)
            .Select(Path.GetFileNameWithoutExtension).OfType<string>());

    [Theory]
    [MemberData(nameof(ContentLevels))]
    public void Every_level_file_of_the_game_builds_its_scene_without_an_error(string sceneName)
    {
        var test = new GameTestRuntime(new SceneBuildList().Add(sceneName, LevelScene.For(sceneName)));

        test.Runtime.LoadFirstScene(test.Runtime.Scenes.BuildList.Find(sceneName)!);
        test.Frames(2);

        // Compares the whole captured log, so a single line of any level fails the test.
        Assert.Empty(test.Capture.Lines);
        Assert.NotNull(test.Runtime.Scene.FindObjectOfType<PlayerScript>());
    }

    [Theory]
    [InlineData("""<image id="Box" data-template="Crat" href="../Art/Range/crate.svg" x="0" y="-100" width="100" height="100"/>""",
        "element 'Box' (line 3): unknown template 'Crat'; templates: ", "Crate")]
    [InlineData("""<image id="Box" data-template="Crate" data-mass="3" href="../Art/Range/crate.svg" x="0" y="-100" width="100" height="100"/>""",
        "element 'Box' (line 3): template 'Crate' has no field 'mass'; fields: ", "massKilograms")]
    [InlineData("""<image data-template="Crate" data-massKilograms="heavy" href="../Art/Range/crate.svg" x="0" y="-100" width="100" height="100"/>""",
        "a <image> (line 3): data-massKilograms=\"heavy\" is not a number", "2.5")]
    [InlineData("""<rect id="Floor" data-kind="grund" x="0" y="0" width="400" height="100"/>""",
        "element 'Floor' (line 3): unknown data-kind=\"grund\"; kinds: ", "ground, slope, platform, wall")]
    [InlineData("""<rect x="0" y="0" width="400" height="100"/>""",
        "a <rect> (line 3): a shape on a level needs data-kind", "notes layer")]
    [InlineData("""<image id="Log" data-template="FloatingLog" data-periodSeconds="3" data-target="Nobody" href="../Art/Range/floating_log.svg" x="0" y="-100" width="320" height="70"/>""",
        "element 'Log' (line 3): template 'FloatingLog' has no field 'target'", "periodSeconds")]
    public void A_misspelt_template_field_kind_or_value_stops_the_load_naming_the_file_the_element_and_what_it_accepts(string element, string problem, string accepted)
    {
        using var level = new LevelFixture($"<g data-layer=\"play\">\n{element}\n</g>");

        LevelFileException error = Assert.Throws<LevelFileException>(() => level.Load());

        Assert.StartsWith($"Level file '{level.Path}', ", error.Message);
        Assert.Contains(problem, error.Message);
        // Beyond naming the mistake, the message has to offer a valid name or value, such as Crate
        // for Crat.
        Assert.Contains(accepted, error.Message);
    }

    [Fact]
    public void Shapes_become_ground_platforms_and_walls_in_world_units_with_y_up()
    {
        using var level = new LevelFixture(Play + """
            <rect id="Floor" data-kind="ground" x="-1000" y="0" width="3000" height="1200"/>
            <rect id="Shelf" data-kind="platform" x="300" y="-320" width="300" height="40"/>
            <rect id="Stone" data-kind="wall" x="1430" y="-260" width="140" height="260"/>
            <polygon id="Ramp" data-kind="slope" points="2000,0 2000,1200 2800,1200 2800,-200"/>
            </g>
            """);

        Level built = level.Load().Level;

        GameObject floor = built.World.Find("Floor")!.GameObject;
        // The floor spans x from -1000 to 2000 and y from 0 to 1200, so its centre (500, 600)
        // becomes (5, -6).
        Assert.Equal(new Vector3(5f, -6f, 0f), floor.Transform.Position);
        Assert.Equal(new Vector2(30f, 12f), floor.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(new Vector3(4.5f, 3f, 0f), built.World.Find("Shelf")!.Position);
        // The wall is drawn 140 wide, but its collider gets 0.8 of that, 1.12 units; the height of
        // 2.6 is kept in full.
        Assert.Equal(new Vector2(0.8f * 1.4f, 2.6f), built.World.Find("Stone")!.GameObject.GetComponent<BoxCollider>()!.Size);
        // A slope's surface follows its upper edge: from (2000, 0) to (2800, -200) it runs from x
        // 20 to 28 and climbs from 0 to 2.
        Assert.Contains(new Surface(20f, 28f, 0f, 2f), built.Surfaces);
        Assert.Contains(new Surface(-10f, 20f, 0f, 0f), built.Surfaces);
    }

    [Fact]
    public void A_placement_sets_template_and_behaviour_fields_and_references_by_id_whatever_the_order()
    {
        using var level = new LevelFixture("""
            <g data-layer="play">
              <image id="Log" data-template="FloatingLog" data-amplitude="0,2" data-periodSeconds="4" data-body="Log" href="../Art/Range/floating_log.svg" x="960" y="-555" width="320" height="70"/>
              <g transform="translate(1000 0)"><image id="Box" data-template="Crate" data-massKilograms="5" href="../Art/Range/crate.svg" x="0" y="-100" width="100" height="100" transform="matrix(-1 0 0 1 100 0)"/></g>
            </g>
            """);

        level.Load();

        SwayingBody sway = level.Test.Runtime.Scene.Objects.Single(o => o.Name == "Log").GetComponent<SwayingBody>()!;
        Assert.Equal(new Vector2(0f, 2f), sway.amplitude);
        Assert.Equal(4f, sway.periodSeconds);
        // The data-body attribute names an element by id, here the log itself, and the field
        // receives the Body component of that object.
        Assert.Same(sway.GetComponent<Body>(), sway.body);
        // The position is the picture's centre: 960 + 160 = 1120 gives 11.2, and -555 + 35 = -520
        // gives 5.2.
        Assert.Equal(11.2f, sway.Transform.Position.X, 4);
        Assert.Equal(5.2f, sway.Transform.Position.Y, 4);
        GameObject box = level.Test.Runtime.Scene.Objects.Single(o => o.Name == "Box");
        Assert.Equal(5f, box.GetComponent<Body>()!.Mass);
        // The matrix maps x to 100 - x, so the box still covers 0 to 100. The group moves it by
        // 1000, and its centre (1050, -50) becomes (10.5, 0.5).
        Assert.Equal(new Vector3(10.5f, 0.5f, 0f), box.Transform.Position);
    }

    [Fact]
    public void Pictures_become_props_on_the_play_layer_and_backdrops_at_their_layer_depth_mirrored_as_drawn()
    {
        // The rect in the notes layer has no data-kind, which on the play layer would stop the
        // load; here the layer is skipped.
        using var level = new LevelFixture("""
            <g data-layer="backdrop" data-depth="25" data-order="3"><image id="Hills" href="../Art/Forest/bg_hills.svg" x="-4000" y="-1900" width="8000" height="3000"/></g>
            <g data-layer="play"><image id="Bush" data-depth="0.4" href="../Art/Forest/bush.svg" x="880" y="-130" width="240" height="130" transform="matrix(-1 0 0 1 2000 0)"/></g>
            <g data-layer="notes"><rect x="0" y="0" width="5" height="5"/></g>
            """);

        level.Load();

        SpriteRenderer hills = level.Test.Runtime.Scene.Objects.Single(o => o.Name == "Hills").GetComponent<SpriteRenderer>()!;
        // A backdrop sits at its centre: y is -1900 + 1500 = -400, hence 4, and the layer's depth
        // of 25 becomes z.
        Assert.Equal(new Vector3(0f, 4f, 25f), hills.Transform.Position);
        Assert.Equal((SortingLayers.Background, 3), (hills.SortingLayer, hills.SortingOrder));
        Assert.Equal("Art/Forest/bg_hills.svg", hills.Sprite);
        SpriteRenderer bush = level.Test.Runtime.Scene.Objects.Single(o => o.Name == "Bush").GetComponent<SpriteRenderer>()!;
        // A prop on the play layer sits at the middle of its lower edge, so y is 0 and not the
        // centre's 0.65. Mirroring by 2000 - x leaves the span 880 to 1120 where it was.
        Assert.Equal(new Vector3(10f, 0f, 0.4f), bush.Transform.Position);
        Assert.True(bush.FlipX);
    }

    [Theory]
    [InlineData("rotate(-15)", false, 15f)]
    [InlineData("rotate(30)", false, 330f)]
    [InlineData("rotate(-15) scale(-1 1)", true, 15f)]
    public void A_turned_backdrop_keeps_its_own_size_and_turns_about_its_centre(string turn, bool mirrored, float degrees)
    {
        using var level = new LevelFixture($"""
            <g data-layer="backdrop" data-depth="16"><image id="Ray" href="../Art/Forest/light_ray.svg" x="-50" y="-500" width="100" height="1000" transform="translate(300 -400) {turn}"/></g>
            """);

        level.Load();

        SpriteRenderer ray = level.Test.Runtime.Scene.Objects.Single(o => o.Name == "Ray").GetComponent<SpriteRenderer>()!;
        Assert.Equal(3f, ray.Transform.Position.X, 1e-3f);
        Assert.Equal(4f, ray.Transform.Position.Y, 1e-3f);
        // The size must be the drawn 1 by 10. The box around a picture turned by 15 degrees would
        // be about 3.55 wide, so measuring that box would fail here.
        Assert.Equal(1f, ray.Size.X, 1e-3f);
        Assert.Equal(10f, ray.Size.Y, 1e-3f);
        // SVG turns clockwise for positive angles because its y points down, so rotate(-15)
        // becomes 15 degrees and rotate(30) becomes -30, read back as 330.
        Assert.Equal(degrees, Rotation.ZDegrees(ray.Transform.Rotation), 0.01f);
        Assert.Equal(mirrored, ray.FlipX);
    }

    [Fact]
    public void A_crystal_group_hands_its_template_the_shards_and_the_links_of_shared_edges()
    {
        using var level = new LevelFixture("""
            <g data-layer="play">
              <g id="Gem" data-kind="crystal" data-template="Probe">
                <polygon points="0,0 100,0 100,-100"/>
                <polygon points="0,0 100,-100 0,-100"/>
                <rect x="300" y="-100" width="100" height="100"/>
              </g>
            </g>
            """);

        level.Load(new TemplateCatalogue().Add<ProbeTemplate>());

        CrystalShape crystal = ProbeTemplate.Last!.Crystal!;
        Assert.Equal(3, crystal.Shards.Count);
        Assert.Equal([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f)], crystal.Shards[0]);
        // The two triangles share the edge from (0, 0) to (100, -100), which gives one link listed
        // once. The rect starts 200 units further right and shares no edge, so it is a shard
        // without links.
        Assert.Equal([(0, 1)], crystal.Links);
        Assert.Equal("Gem", ProbeTemplate.Last.Name);
    }

    private sealed class ProbeTemplate : Template
    {
        /// <summary>
        /// The catalogue is given only the type, so a static field is the way back to the
        /// placement. Being per thread, it can't be overwritten by tests on other threads, but it
        /// must be read on the thread that loaded the level.
        /// </summary>
        [ThreadStatic] public static Placement? Last;

        public override GameObject Build(Placement placement)
        {
            Last = placement;
            return placement.CreateObject(placement.Center);
        }
    }
}
