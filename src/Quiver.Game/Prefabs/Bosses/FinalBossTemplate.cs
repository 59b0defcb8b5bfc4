using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Bosses;

/// <summary>
/// The final boss, placed by the point on the ground below it: a hovering figure of ash and light in a
/// rotating ring of shield pieces, its health bar, the light that breaks out when it is beaten, and the
/// electric circles with their three layouts. A circle hurts like an enemy: while it burns, its "Zap"
/// child is an "Enemy" trigger area on the triggers layer (five arrows by touch); its warning does not hurt.
/// </summary>
public sealed class FinalBossTemplate : Template
{
    public const string BossName = "Ash, the last";
    public const int ShieldPieces = 6;
    /// <summary>Units from the boss's centre to its shield pieces; each piece spans 40 of every 60 degrees.</summary>
    public const float ShieldRadius = 2.4f;
    public static readonly Vector2 PieceSize = new(1.75f, 0.85f);
    public static readonly Vector2 PieceSolid = new(1.5f, 0.3f);
    /// <summary>Deep enough on both sides of the solid that an arrow of a full draw (a unit a step) is seen entering before it strikes.</summary>
    public static readonly Vector2 PieceTrigger = new(1.7f, 2f);
    public static readonly Vector2 CoreSize = new(3.2f, 4f);
    public const float HitRadius = 1.7f;
    public static readonly Vector2 CircleSize = new(3.4f, 0.85f);
    public static readonly Vector2 CircleHurt = new(2.9f, 0.4f);

    /// <summary>Layouts of the three circles, from the point below the boss: a row to jump, an arch in the line of fire, a slant; the nearest lands a second's run ahead of the hero.</summary>
    public static readonly Vector2[][] Layouts =
    [
        [new(-2f, 0.7f), new(2f, 0.7f), new(6f, 0.7f)],
        [new(-2f, 3.4f), new(1f, 5.2f), new(4f, 3.4f)],
        [new(-2f, 0.7f), new(0.5f, 2.6f), new(3f, 4.5f)],
    ];

    public float AshLifes = 6f;
    /// <summary>What the boss keeps pace with (the camera rig), so the running hero never catches up with it.</summary>
    public Transform? rideAlong;

    public override GameObject Build(Placement placement)
    {
        GameRuntime runtime = placement.Runtime;
        GameObject boss = placement.CreateObject(placement.Feet);
        boss.Layer = Layers.Enemy;
        AshFinalBoss final = boss.AddComponent<AshFinalBoss>();
        final.AshLifes = AshLifes;
        final.phase1 = true;

        GameObject core = runtime.CreateObject(FinalBossAnimations.Core, boss.Transform);
        core.Transform.LocalPosition = new Vector3(0f, FinalBossAnimations.HoverHeight, 0f);
        core.WithSprite(BossArt.FinalBoss, CoreSize, order: GroundOrder.Hero + 2);
        CircleCollider hit = boss.AddComponent<CircleCollider>();
        hit.Radius = HitRadius;
        hit.Offset = new Vector2(0f, FinalBossAnimations.HoverHeight);
        hit.IsTrigger = true;

        GameObject fire = runtime.CreateObject("Fire", core.Transform);
        final.ash_FireParticle = CrystalParticles.Burst(fire, BossArt.Spark, 30, new FloatRange(0.4f, 1f), new FloatRange(3f, 8f), new FloatRange(0.15f, 0.4f), Color.FromHex("#ff8a3a"), GroundOrder.Hero + 6, onEnable: false);
        final.scream = HeroBuilder.Sound(runtime, boss.Transform, "Scream", SoundIds.Roar);

        Shield(runtime, boss.Transform, core.Transform, final);
        Lights(runtime, boss.Transform, final);
        Circles(placement, boss.Transform, final);

        BossHealthBar bar = BossHealthBar.Build(runtime, BossName, withCracks: false);
        bar.Animator.SetBool(BossHealthBar.QuickBool, true);
        final.hpBar = bar.Fill;
        final.hpBarAnimated = bar.Trail;

        final.ashFinalAnim = boss.AddComponent<Animator>();
        final.ashFinalAnim.Controller = FinalBossAnimations.Boss;
        if (rideAlong != null) boss.Transform.SetParent(rideAlong, keepWorldPose: true);
        return boss;
    }

    private static void Shield(GameRuntime runtime, Transform boss, Transform core, AshFinalBoss final)
    {
        GameObject ring = runtime.CreateObject("Shield", boss);
        ring.Transform.LocalPosition = new Vector3(0f, FinalBossAnimations.HoverHeight, -0.1f);
        ring.AddComponent<Shiled>().ashTransform = core;
        final.ashShield = ring;
        for (int i = 0; i < ShieldPieces; i++)
        {
            float degrees = i * 360f / ShieldPieces;
            float radians = degrees * Rotation.DegreesToRadians;
            GameObject piece = runtime.CreateObject($"ShieldPart{i}", ring.Transform);
            piece.Layer = Layers.Shield;
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(radians) * ShieldRadius, MathF.Sin(radians) * ShieldRadius, 0f);
            // The arc's bulge faces outwards.
            piece.Transform.LocalRotation = Rotation.AboutZ(degrees - 90f);
            piece.WithSprite(BossArt.ShieldPart, PieceSize, order: GroundOrder.Hero + 4);
            piece.WithBox(PieceTrigger, trigger: true);
            GameObject solid = runtime.CreateObject(FinalBossAnimations.SolidPath, piece.Transform);
            solid.Layer = Layers.Shield;
            solid.WithBox(PieceSolid);
            piece.AddComponent<ShiledPart>();
            Animator animator = piece.AddComponent<Animator>();
            animator.Controller = FinalBossAnimations.ShieldPiece;
            final.shieldParts.Add(animator);
        }
    }

    private static void Lights(GameRuntime runtime, Transform boss, AshFinalBoss final)
    {
        GameObject lights = runtime.CreateObject("EpicLights", boss);
        for (int i = 0; i < 3; i++)
        {
            GameObject ray = runtime.CreateObject($"Ray{i}", lights.Transform);
            ray.Transform.LocalPosition = new Vector3((i - 1) * 2.2f, 5f, 0.3f);
            ray.Transform.LocalRotation = Rotation.AboutZ((i - 1) * -12f);
            ray.WithSprite(BossArt.EpicLight, new Vector2(3f, 10f), order: GroundOrder.Hero + 1);
        }
        lights.SetActive(false);
        final.epicLights = lights;
    }

    /// <summary>The circles stay where they were laid while the boss rides on; the layouts ride with it.</summary>
    private static void Circles(Placement placement, Transform boss, AshFinalBoss final)
    {
        GameRuntime runtime = placement.Runtime;
        List<Transform>[] layouts = [final.electroCirclesArangement1, final.electroCirclesArangement2, final.electroCirclesArangement3];
        for (int k = 0; k < Layouts.Length; k++)
            for (int i = 0; i < Layouts[k].Length; i++)
            {
                Transform spot = runtime.CreateObject($"Layout{k + 1}_{i}", boss).Transform;
                spot.LocalPosition = new Vector3(Layouts[k][i], 0f);
                layouts[k].Add(spot);
            }
        for (int i = 0; i < Layouts[0].Length; i++)
        {
            GameObject circle = runtime.CreateObject($"ElectroCircle{i}", placement.Parent);
            GameObject glow = runtime.CreateObject(FinalBossAnimations.GlowPath, circle.Transform);
            glow.WithSprite(BossArt.ElectricCircle, CircleSize, order: GroundOrder.Hero + 5);
            GameObject zap = runtime.CreateObject(FinalBossAnimations.ZapPath, circle.Transform);
            zap.Tag = Tags.Enemy;
            zap.Layer = Layers.Triggers;
            zap.WithBox(CircleHurt, trigger: true);
            // As the spent clip leaves them: a circle switched on for the first time must not hurt before its warning.
            glow.SetActive(false);
            zap.SetActive(false);
            circle.AddComponent<Animator>().Controller = FinalBossAnimations.Circle;
            circle.SetActive(false);
            final.electroCircles.Add(circle);
        }
    }
}
