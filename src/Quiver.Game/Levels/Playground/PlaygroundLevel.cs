using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Randomness;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs.Camera;
using Quiver.Game.Prefabs.Forest;
using Quiver.Game.Prefabs.GameFlow;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Levels.Playground;

/// <summary>
/// A forest run of about forty seconds for trying the hero on the ground: steps up to a ledge, a
/// drop, a wall to face-plant into, slopes, gaps and a pit with floors to climb out of, floating logs
/// (which do not re-level the camera), and a meadow that ends at a cliff; the shot range adds things to
/// shoot at.
/// </summary>
public static class PlaygroundLevel
{
    public const string Name = SceneNames.Playground;
    /// <summary>Units per second at full run.</summary>
    public const float RunSpeed = 9f;
    /// <summary>Arrows at the start, as a new game has them.</summary>
    public const int StartArrows = 20;
    public static readonly Vector2 HeroStart = new(3f, 0f);
    /// <summary>Where the level's ground ends; the camera may travel a little past it.</summary>
    public const float LevelEnd = 430f;

    /// <summary>Past the first things to shoot at, before the steps up to the ledge.</summary>
    public const float FirstCheckpointX = 33f;
    /// <summary>Arrows kept at the first checkpoint for one, two and three stars (counts equal to one are not rated).</summary>
    public static readonly (int Zero, int One, int Two) StarThresholds = (8, 14, 19);

    private const float CliffWidth = 5f;
    /// <summary>Props keep this far, units, from walls and other narrow pieces.</summary>
    private const float PropClearance = 1.5f;
    private const int PropSeed = 7;
    /// <summary>Pieces narrower than this, units, carry no props.</summary>
    private const float MinimumPropHost = 3f;
    private static readonly Color SkyColor = Color.FromHex("#cfe8d0");

    public static void Build(GameRuntime runtime)
    {
        LevelKit.ConfigurePhysics(runtime);
        var level = new Level(runtime, ForestGround.Style);
        BuildCourse(level);
        level.Finish();
        var props = new RandomSource(PropSeed);
        Dress(level, props);
        Backdrops(level);
        LevelMusic.Play(runtime, SoundIds.MusicForest);

        Transform playerAndCamera = runtime.CreateObject(ObjectNames.PlayerAndCamera).Transform;
        PlayerScript hero = HeroBuilder.Build(runtime, playerAndCamera, HeroStart, RunSpeed);
        hero.arrowCount = StartArrows;
        CameraFollow camera = CameraRigBuilder.Build(runtime, playerAndCamera, hero.Transform, SkyColor, ForestArt.Sky);
        camera.yValue = hero.Transform.Position.Y;
        hero.camAnim = camera.cam?.GetComponent<Animator>();
        Motes(runtime, camera.Transform);

        TouchControls.Build(runtime, hero);
        LevelKit.LevelSounds(runtime, level.World);
        LevelKit.Pool(runtime);
        LevelKit.Equip(runtime, hero);
        PlaygroundTargets.Build(runtime, level);
        Checkpoints(level);
    }

    /// <summary>Left to right, the pieces the hero runs over.</summary>
    private static void BuildCourse(Level level)
    {
        level.Ground(-30f, 40f, 0f);
        float ledgeStart = level.Steps(40f, 0f, width: 4f, rise: 1.2f, count: 3);
        level.Ground(ledgeStart, 66f, 3.6f);

        // Off the ledge: coyote time lets a late jump still go.
        level.Ground(66f, 100f, 0f);
        level.Wall(84f, 0f, 2.6f);

        level.Slope(100f, 108f, 0f, 2f);
        level.Ground(108f, 122f, 2f);
        level.Slope(122f, 130f, 2f, 0f);
        level.Ground(130f, 150f, 0f);

        // A gap with a floor three units down: a missed jump costs a climb, not the run.
        level.Ground(150f, 157f, -3f);
        level.Ground(157f, 187f, 0f);
        level.Platform(171f, 2.8f, 3.2f);

        level.Ground(187f, 193f, -2.5f);
        level.Ground(193f, 236f, 0f);
        level.Wall(218f, 0f, 3.2f);

        // The pit: deep, with a ledge inside to climb back out.
        level.Ground(236f, 243f, -4.2f);
        level.Ground(243f, 246f, -2.2f);
        level.Ground(246f, 270f, 0f);

        // Stepping logs over a long gap; the floor below leads back up.
        level.Ground(270f, 298f, -3f);
        level.Platform(276f, 1.4f, 3.2f);
        level.Platform(284f, 2.6f, 3.2f);
        level.Platform(292f, 3.4f, 3.2f);
        level.Ground(298f, 330f, 1.4f);

        level.Slope(330f, 337f, 1.4f, 0f);
        // The ground runs on under the cliff, as far as the camera looks ahead.
        level.Ground(337f, LevelEnd + CliffWidth + 30f, 0f);
        level.Wall(LevelEnd + CliffWidth * 0.5f, 0f, 9f, ForestArt.Cliff, CliffWidth);
    }

    /// <summary>
    /// The new game's stone, placed so that a new run starts where the hero stands, and the forest's
    /// first checkpoint after its opening shots. The hero stands 3 units into its rig, which a checkpoint moves.
    /// </summary>
    private static void Checkpoints(Level level)
    {
        StarBanner banner = Prefabs.GameFlow.Checkpoints.BuildBanner(level.Runtime);
        Prefabs.GameFlow.Checkpoints.Place(level, banner, 0, -CheckPointHandlerScript.StartOffset.X, 0f, StarThresholds.Zero, StarThresholds.One, StarThresholds.Two);
        Prefabs.GameFlow.Checkpoints.Place(level, banner, 1, FirstCheckpointX, 0f, StarThresholds.Zero, StarThresholds.One, StarThresholds.Two);
    }

    /// <summary>Props along the surfaces, placed from a fixed seed so the level looks the same every run.</summary>
    private static void Dress(Level level, RandomSource random)
    {
        level.Prop(ForestArt.Sign, 9f, -0.05f, new Vector2(1.1f, 1.2f));
        (string Sprite, Vector2 Size)[] kinds =
        [
            (ForestArt.Bush, new Vector2(2.4f, 1.3f)),
            (ForestArt.Fern, new Vector2(1.6f, 1.2f)),
            (ForestArt.Mushrooms, new Vector2(0.9f, 0.6f)),
            (ForestArt.Flowers, new Vector2(1.4f, 0.6f)),
            (ForestArt.GrassTuft, new Vector2(1.6f, 0.5f)),
            (ForestArt.Stump, new Vector2(1.3f, 1f)),
        ];
        foreach (Surface piece in level.Surfaces)
        {
            if (piece.FromTop != piece.ToTop || piece.ToX - piece.FromX < MinimumPropHost) continue;
            for (float x = piece.FromX + PropClearance; x < piece.ToX - PropClearance; x += random.FloatInclusive(2.5f, 6f))
            {
                if (Obstructed(level, piece, x)) continue;
                (string sprite, Vector2 size) = kinds[random.IndexBelow(kinds.Length)];
                float scale = random.FloatInclusive(0.8f, 1.15f);
                bool flip = random.IntInclusive(0, 1) == 1;
                // Now and then a tuft stands in front of the hero instead of behind it.
                if (random.IntInclusive(1, 4) == 1) level.ForegroundProp(ForestArt.GrassTuft, x, piece.FromTop - 0.08f, new Vector2(1.6f, 0.55f) * scale, depth: -0.5f);
                else level.Prop(sprite, x, piece.FromTop - 0.05f, size * scale, flip, depth: random.FloatInclusive(0.1f, 0.6f));
            }
        }
    }

    /// <summary>Something higher (a wall, a cliff, the next step) stands within reach of x.</summary>
    private static bool Obstructed(Level level, Surface host, float x) =>
        level.Surfaces.Any(other => other != host && other.Spans(x, PropClearance) && MathF.Max(other.FromTop, other.ToTop) > host.FromTop + 0.5f);

    /// <summary>Four layers at growing depth, each paler than the one in front, and warm light shafts between them.</summary>
    private static void Backdrops(Level level)
    {
        level.BackdropRow(ForestArt.Hills, 45f, -90f, LevelEnd + 90f, 4f, new Vector2(80f, 30f), order: 0);
        level.BackdropRow(ForestArt.TreesFar, 25f, -60f, LevelEnd + 60f, 3f, new Vector2(60f, 24f), order: 1);
        level.BackdropRow(ForestArt.LightRays, 16f, -40f, LevelEnd + 40f, 5f, new Vector2(36f, 29f), order: 2);
        level.BackdropRow(ForestArt.TreesMid, 12f, -45f, LevelEnd + 45f, 2f, new Vector2(40f, 24f), order: 3);
        level.BackdropRow(ForestArt.TreesNear, 5f, -35f, LevelEnd + 35f, 2.5f, new Vector2(30f, 26f), order: 4);
    }

    /// <summary>Warm pollen drifting just in front of the play plane, around the camera.</summary>
    private static void Motes(GameRuntime runtime, Transform cameraRig)
    {
        GameObject motes = runtime.CreateObject("Motes", cameraRig);
        motes.Transform.LocalPosition = new Vector3(4f, 0f, -CameraFollow.CameraDepth - 1f);
        ParticleSystem particles = motes.AddComponent<ParticleSystem>();
        particles.Sprite = ForestArt.Mote;
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = 14f;
        particles.EmissionRate = 6f;
        particles.MaxParticles = 80;
        particles.StartLifetime = new FloatRange(4f, 7f);
        particles.StartSpeed = new FloatRange(0.1f, 0.35f);
        particles.StartSize = new FloatRange(0.06f, 0.16f);
        particles.StartColor = new Color(1f, 0.95f, 0.75f, 0.8f);
        particles.AlphaOverLifetime = new LinearRamp(1f, 0f);
        particles.SortingLayer = SortingLayers.Foreground;
    }
}
