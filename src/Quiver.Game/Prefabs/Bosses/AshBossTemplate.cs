using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Bosses;

/// <summary>
/// The Ash boss, placed by its feet: a hulking figure of ash and embers with two hands, its health bar
/// at the top of the screen, the black cover of its death and the boulder it drops below the marker.
/// </summary>
public sealed class AshBossTemplate : Template
{
    public static readonly Vector2 BodySize = new(5f, 7f);
    public static readonly Vector2 HandSize = new(1.8f, 1.8f);
    /// <summary>Where arrows count as hits, and the solid body inside that arrows strike after.</summary>
    public static readonly Vector2 HitArea = new(4.4f, 6.6f);
    public static readonly Vector2 SolidBody = new(3.2f, 6f);
    public static readonly Vector2 RockSize = new(1.6f, 1.45f);
    public const string BossName = "Ash";

    /// <summary>From the boss's feet to the marker the boulders drop below, units: ahead of the hero's run, so a boulder lands in its path.</summary>
    public Vector2 dropMarker = new(4.5f, 9f);
    /// <summary>What the boss keeps pace with (the camera rig), so the running hero never catches up with it.</summary>
    public Transform? rideAlong;

    public override GameObject Build(Placement placement)
    {
        GameRuntime runtime = placement.Runtime;
        GameObject boss = placement.CreateObject(placement.Feet);
        boss.Layer = Layers.Enemy;
        Ash ash = boss.AddComponent<Ash>();

        GameObject body = runtime.CreateObject(AshAnimations.Body, boss.Transform);
        body.WithSprite(BossArt.AshBody, BodySize, order: GroundOrder.Props + 2);
        body.GetComponent<SpriteRenderer>()!.Pivot = new Vector2(0.5f, 0f);
        Hand(runtime, boss.Transform, AshAnimations.FrontHand, AshAnimations.FrontRest, GroundOrder.Hero + 5, flip: false);
        Hand(runtime, boss.Transform, AshAnimations.BackHand, AshAnimations.BackRest, GroundOrder.Props + 1, flip: true);
        boss.WithBox(HitArea, new Vector2(0f, HitArea.Y * 0.5f), trigger: true);
        boss.WithBox(SolidBody, new Vector2(0f, SolidBody.Y * 0.5f));

        Transform marker = runtime.CreateObject("DropMarker", boss.Transform).Transform;
        marker.LocalPosition = new Vector3(dropMarker, 0f);
        ash.spawningPos1 = marker;
        ash.spawingLayer = LayerMask.FromLayers(Layers.Ground);
        ash.rockSpawner = Rock(runtime);
        ash.roar1Sfx = HeroBuilder.Sound(runtime, boss.Transform, "Roar", SoundIds.Roar);
        ash.cracklingBonesSFX = HeroBuilder.Sound(runtime, boss.Transform, "Crackling", SoundIds.CreatureBreak);
        ash.cracklingBonesSFX.Loop = true;

        BossHealthBar bar = BossHealthBar.Build(runtime, BossName, withCracks: true);
        ash.hpBar = bar.Fill;
        ash.hpBarAnimated = bar.Trail;
        ash.ashHpBarAnim = bar.Animator;
        ash.hpBarobject = bar.Bar;
        ash.cracksImages.AddRange(bar.Cracks);
        ash.fixBlack = BossHealthBar.BlackCover(runtime);

        Animator animator = boss.AddComponent<Animator>();
        animator.Controller = AshAnimations.Controller;
        ash.anim = animator;
        if (rideAlong != null) boss.Transform.SetParent(rideAlong, keepWorldPose: true);
        return boss;
    }

    private static void Hand(GameRuntime runtime, Transform boss, string name, (float X, float Y) rest, int order, bool flip)
    {
        GameObject hand = runtime.CreateObject(name, boss);
        hand.Layer = Layers.Enemy;
        hand.Transform.LocalPosition = new Vector3(rest.X, rest.Y, -0.1f);
        hand.WithSprite(BossArt.AshHand, HandSize, order: order);
        hand.GetComponent<SpriteRenderer>()!.FlipX = flip;
        hand.WithBox(HandSize * 0.7f);
        hand.AddComponent<AshHand>();
    }

    /// <summary>The boulder: a hurting "Enemy" stone that falls onto its spot, and the ash it bursts into.</summary>
    private static GameObject Rock(GameRuntime runtime)
    {
        GameObject template = runtime.CreateTemplate("AshRock");
        GameObject stone = runtime.CreateObject("Stone", template.Transform);
        stone.Tag = Tags.Enemy;
        stone.Layer = Layers.Triggers;
        GameObject picture = runtime.CreateObject("Picture", stone.Transform);
        picture.Transform.LocalPosition = new Vector3(0f, RockSize.Y * 0.5f, 0f);
        picture.WithSprite(BossArt.AshRock, RockSize, order: GroundOrder.Hero + 3);
        stone.WithBox(RockSize * 0.8f, new Vector2(0f, RockSize.Y * 0.45f), trigger: true);
        AshRock rock = stone.AddComponent<AshRock>();

        GameObject ashes = runtime.CreateObject("Ashes", template.Transform);
        rock.burst = CrystalParticles.Burst(ashes, BossArt.Spark, 24, new FloatRange(0.4f, 1f), new FloatRange(2f, 6f), new FloatRange(0.12f, 0.35f), Color.FromHex("#8a8088"), GroundOrder.Hero + 4, onEnable: false);
        rock.breakSfx = HeroBuilder.Sound(runtime, template.Transform, "Break", SoundIds.CreatureBreak);
        rock.landSfx = HeroBuilder.Sound(runtime, template.Transform, "Land", SoundIds.Bonk);
        return template;
    }
}
