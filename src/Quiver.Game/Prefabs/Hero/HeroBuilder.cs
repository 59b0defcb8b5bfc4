using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>
/// Builds the hero as every level has it: "Player" with its body, capsule and <see cref="PlayerScript"/>,
/// the probes at its feet and face, the rig under a root that squashes about the feet, the sight, the
/// count above its head, its sounds and its ground shadow. Level-specific references (joystick, HUD,
/// camera, game manager) are wired by the level.
/// </summary>
public static class HeroBuilder
{
    /// <summary>Capsule size, units; the body's centre sits half its height above the feet.</summary>
    public static readonly Vector2 ColliderSize = new(0.6f, 1.5f);
    /// <summary>Face probe, from the body's centre: just past the capsule, at eye height.</summary>
    public static readonly Vector2 FaceProbe = new(0.36f, 0.4f);
    /// <summary>Where the arrow dash aims, from the body's centre.</summary>
    public static readonly Vector2 ArrowDashTarget = new(5f, 0f);
    /// <summary>Shadow sprite at scale 1, units.</summary>
    public static readonly Vector2 ShadowSize = new(0.95f, 0.26f);
    public const float Mass = 1f;
    public const float ArrowCountHeight = 1.95f;
    /// <summary>Line height of the count above the head, world units: about 20 pixels at the level camera's distance.</summary>
    public const float ArrowCountFontSize = 0.7f;
    private static readonly Color ArrowCountColor = Color.FromHex("#f2ffff");
    /// <summary>The dark rim keeps the count readable against the pale sky and the leaves alike.</summary>
    private static readonly Color ArrowCountOutline = Color.FromHex("#0b2a33");

    private const float SightBarLength = 0.9f;
    private const float SightBarGap = 0.09f;

    public static PlayerScript Build(GameRuntime runtime, Transform parent, Vector2 feet, float levelRunSpeed)
    {
        float halfHeight = ColliderSize.Y * 0.5f;
        GameObject player = runtime.CreateObject(ObjectNames.Player, parent);
        player.Tag = Tags.Player;
        player.Layer = Layers.Player;
        player.Transform.Position = new Vector3(feet.X, feet.Y + halfHeight, 0f);

        Body body = player.AddComponent<Body>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        body.GravityScale = PlayerScript.GroundedGravityScale;
        body.ContinuousCollision = true;
        CapsuleCollider capsule = player.AddComponent<CapsuleCollider>();
        capsule.Size = ColliderSize;
        // No friction: the run sets the speed, and a hero pressed to a wall must still fall.
        capsule.Material = new PhysicsMaterial { Friction = 0f };

        PlayerScript hero = player.AddComponent<PlayerScript>();
        hero.rb = body;
        hero.levelRunSpeed = levelRunSpeed;
        hero.groundLayerMask = LayerMask.FromLayers(Layers.Ground, Layers.Platform);
        hero.onlyGroundLayer = LayerMask.FromLayers(Layers.Ground);
        hero.facePlantLayerMask = LayerMask.FromLayers(Layers.Ground, Layers.Obstacle);
        hero.shardsLayerMask = LayerMask.FromLayers(Layers.Shard);
        hero.groundCheckPos = Point(runtime, player.Transform, "GroundCheck", new Vector2(0f, -halfHeight));
        hero.facePlantCheckPos = Point(runtime, player.Transform, "FacePlantCheck", FaceProbe);
        hero.arrowDashPosition = Point(runtime, player.Transform, "ArrowDashPosition", ArrowDashTarget);

        GameObject graphics = runtime.CreateObject("Gfx", player.Transform);
        graphics.Transform.LocalPosition = new Vector3(0f, -halfHeight, 0f);
        hero.Gfx_parentTrans = graphics.Transform;
        hero.anim_parent = graphics.AddComponent<Animator>();
        hero.anim_parent.Controller = HeroAnimations.Root;
        hero.riggedAnimator = HeroRig.Build(runtime, graphics.Transform, out Transform spine);
        hero.spineRotation = spine;
        hero.s_animationFunctions = hero.riggedAnimator.GameObject.AddComponent<AnimationFunctions>();

        BuildSight(runtime, hero, player.Transform, new Vector2(HeroRig.Shoulder.X, HeroRig.Shoulder.Y - halfHeight));
        BuildCountAbove(runtime, hero, player.Transform);
        BuildSounds(runtime, hero, player.Transform);
        hero.chargeParticle = ChargeGlow(runtime, player.Transform);

        GameObject mask = runtime.CreateObject("SpriteMaskFeet", player.Transform);
        mask.Transform.LocalPosition = new Vector3(0f, -halfHeight, 0f);
        mask.AddComponent<SpriteMask>().Size = new Vector2(1.2f, 0.6f);
        mask.SetActive(false);
        hero.spriteMaskFeet = mask;

        hero.shadow = BuildShadow(runtime, parent, feet);
        HeroGear.Equip(runtime, hero);
        return hero;
    }

    private static Transform Point(GameRuntime runtime, Transform parent, string name, Vector2 local)
    {
        Transform point = runtime.CreateObject(name, parent).Transform;
        point.LocalPosition = new Vector3(local, 0f);
        return point;
    }

    /// <summary>Two glowing bars that grow with the charge, and a tip where the arrow will fly; turned to the aim.</summary>
    private static void BuildSight(GameRuntime runtime, PlayerScript hero, Transform player, Vector2 shoulder)
    {
        GameObject sight = runtime.CreateObject("ArrowSight", player);
        sight.Transform.LocalPosition = new Vector3(shoulder, -0.05f);
        hero.arrowSight = sight;
        hero.sightParent1 = SightBar(runtime, sight.Transform, "SightParent1", SightBarGap, out hero.sightSprite1);
        hero.sightParent2 = SightBar(runtime, sight.Transform, "SightParent2", -SightBarGap, out hero.sightSprite2);

        GameObject tip = runtime.CreateObject("SightTip", sight.Transform);
        tip.Transform.LocalPosition = new Vector3(SightBarLength + 0.7f, 0f, 0f);
        SpriteRenderer tipSprite = tip.AddComponent<SpriteRenderer>();
        tipSprite.Sprite = HeroArt.SightTip;
        tipSprite.Size = new Vector2(0.34f, 0.34f);
        tipSprite.SortingOrder = GroundOrder.Hero + 12;
        hero.arrowSightAnim = tip.AddComponent<Animator>();
        hero.arrowSightAnim.Controller = HeroEffects.SightFlash;
    }

    private static Transform SightBar(GameRuntime runtime, Transform sight, string name, float offsetY, out SpriteRenderer? sprite)
    {
        // The bar grows from its root near the shoulder: the sprite hangs right of its pivot.
        Transform bar = runtime.CreateObject(name, sight).Transform;
        bar.LocalPosition = new Vector3(0.55f, offsetY, 0f);
        GameObject barSprite = runtime.CreateObject("Sprite", bar);
        barSprite.Transform.LocalPosition = new Vector3(SightBarLength * 0.5f, 0f, 0f);
        SpriteRenderer renderer = barSprite.AddComponent<SpriteRenderer>();
        renderer.Sprite = HeroArt.SightBar;
        renderer.Size = new Vector2(SightBarLength, 0.12f);
        renderer.SortingOrder = GroundOrder.Hero + 11;
        sprite = renderer;
        return bar;
    }

    /// <summary>The arrow count above the hero's head and the four split markers beside it.</summary>
    private static void BuildCountAbove(GameRuntime runtime, PlayerScript hero, Transform player)
    {
        GameObject count = runtime.CreateObject("ArrowCountPopUp", player);
        count.Transform.LocalPosition = new Vector3(0f, ArrowCountHeight - ColliderSize.Y * 0.5f, -0.05f);
        WorldText text = count.AddComponent<WorldText>();
        text.FontSize = ArrowCountFontSize;
        text.Color = ArrowCountColor;
        text.OutlineColor = ArrowCountOutline;
        text.SortingOrder = GroundOrder.Hero + 13;
        hero.arrowCountTextPopUp = text;

        GameObject[] markers = new GameObject[4];
        for (int i = 0; i < markers.Length; i++)
        {
            GameObject marker = runtime.CreateObject($"SplitMarker{i + 1}", player);
            marker.Transform.LocalPosition = new Vector3(-0.33f + i * 0.22f, ArrowCountHeight - ColliderSize.Y * 0.5f + ArrowCountFontSize * 0.5f + 0.1f, -0.05f);
            SpriteRenderer sprite = marker.AddComponent<SpriteRenderer>();
            sprite.Sprite = HeroArt.SplitMarker;
            sprite.Size = new Vector2(0.2f, 0.2f);
            sprite.SortingOrder = GroundOrder.Hero + 13;
            marker.SetActive(false);
            markers[i] = marker;
        }
        (hero.splitUI1_player, hero.splitUI2_player, hero.splitUI3_player, hero.splitUI4_player) = (markers[0], markers[1], markers[2], markers[3]);
    }

    private static void BuildSounds(GameRuntime runtime, PlayerScript hero, Transform player)
    {
        Transform sounds = runtime.CreateObject("Sounds", player).Transform;
        hero.jumpSfx = Sound(runtime, sounds, "JumpSfx", SoundIds.Jump);
        hero.landingSfx = Sound(runtime, sounds, ObjectNames.PlayerLanding, SoundIds.Landing);
        hero.drawArrowSfx = Sound(runtime, sounds, "DrawArrowSfx", SoundIds.Draw);
        hero.releaseArrowSfx = Sound(runtime, sounds, "ReleaseArrowSfx", SoundIds.Release);
        hero.takeDmgSfx = Sound(runtime, sounds, ObjectNames.PlayerDamage, SoundIds.Damage);
        hero.glasSfx = Sound(runtime, sounds, "GlassSfx", SoundIds.GlassBreak);
        hero.SpiritSfx = Sound(runtime, sounds, "SpiritSfx", SoundIds.Pickup);
        hero.dashSfx = Sound(runtime, sounds, "DashSfx", SoundIds.Dash);
        hero.bonkSoundEffect = Sound(runtime, sounds, "BonkSfx", SoundIds.Bonk);
        hero.fullyChargedSfx = Sound(runtime, sounds, "FullyChargedSfx", SoundIds.FullCharge);
        hero.bounceSfx = Sound(runtime, sounds, "BounceSfx", SoundIds.Spring);
    }

    /// <summary>An audio source on its own object under the parent, playing the named clip.</summary>
    public static AudioSource Sound(GameRuntime runtime, Transform parent, string name, string clip)
    {
        GameObject holder = runtime.CreateObject(name, parent);
        AudioSource source = holder.AddComponent<AudioSource>();
        source.Clip = new AudioClip(clip);
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>Spirit sparks gathering at the bow while it is drawn.</summary>
    private static ParticleSystem ChargeGlow(GameRuntime runtime, Transform player)
    {
        GameObject glow = runtime.CreateObject("ChargeParticle", player);
        glow.Transform.LocalPosition = new Vector3(HeroRig.Shoulder.X + 0.35f, HeroRig.Shoulder.Y - ColliderSize.Y * 0.5f, -0.06f);
        ParticleSystem sparks = glow.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Looping = true;
        sparks.EmissionRate = 26f;
        sparks.Shape = ParticleShape.Circle;
        sparks.ShapeRadius = 0.45f;
        sparks.StartSpeed = new FloatRange(-1.2f, -0.6f);
        sparks.StartLifetime = new FloatRange(0.25f, 0.45f);
        sparks.StartSize = new FloatRange(0.05f, 0.11f);
        sparks.StartColor = new Color(0.7f, 1f, 1f, 0.9f);
        sparks.AlphaOverLifetime = new LinearRamp(1f, 0f);
        sparks.SimulationSpace = ParticleSimulationSpace.Local;
        sparks.UseUnscaledTime = true;
        sparks.SortingOrder = GroundOrder.Hero + 10;
        return sparks;
    }

    private static GameObject BuildShadow(GameRuntime runtime, Transform parent, Vector2 feet)
    {
        GameObject shadow = runtime.CreateObject("Shadow", parent);
        shadow.Transform.Position = new Vector3(feet, 0f);
        SpriteRenderer sprite = shadow.AddComponent<SpriteRenderer>();
        sprite.Sprite = HeroArt.Shadow;
        sprite.Size = ShadowSize;
        sprite.SortingOrder = GroundOrder.Props + 1;
        return shadow;
    }
}
