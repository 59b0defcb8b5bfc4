using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Arrows;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>
/// What the hero carries beyond body, rig and bow: the rig's footstep sounds and dust, the skins and
/// the star head, the hit flash and blink, the damage sparks, the dash's speed lines, the cue over the
/// head at a wall, the bird of the bird sections and the body it leaves at death.
/// </summary>
public static class HeroGear
{
    /// <summary>Skin 0 the ember hood, 1 the night hood with its star, 2 the moss hood.</summary>
    public static readonly string[] Skins = [HeroArt.Head, HeroArt.HeadNight, HeroArt.HeadMoss];
    /// <summary>From the feet, units: over the head, clear of the arrow count.</summary>
    public static readonly Vector2 CueSpot = new(0.2f, 2.75f);
    /// <summary>From the feet, units: the bird hovers over the hero, which holds on to its feet.</summary>
    public static readonly Vector2 BirdSpot = new(0.05f, 2.25f);

    public static void Equip(GameRuntime runtime, PlayerScript hero)
    {
        Transform rig = hero.riggedAnimator!.Transform;
        Transform feet = hero.Gfx_parentTrans!;
        EquipRig(runtime, hero.s_animationFunctions!, rig, feet);
        rig.GameObject.AddComponent<InvulnerabilityBlink>().s_playerScript = hero;
        Dress(runtime, hero, rig);

        hero.takingDamageParticle = DamageSparks(runtime, hero.Transform);
        hero.speedLinesParticle = SpeedLines(runtime, hero.Transform);
        hero.facePlantCue = Cue(runtime, feet);
        hero.flappyAnim = HeroBird.Build(runtime, feet, BirdSpot);
        hero.deathObject = DeathBody.Template(runtime);
    }

    /// <summary>Footsteps and splashes for the rig's clips; the camera shake finds "Main Camera" itself.</summary>
    private static void EquipRig(GameRuntime runtime, AnimationFunctions functions, Transform rig, Transform feet)
    {
        Transform sounds = runtime.CreateObject("RigSounds", rig).Transform;
        functions.footStepSfx = HeroBuilder.Sound(runtime, sounds, "FootStepSfx", SoundIds.Footstep);
        functions.footStepWaterSfx1 = HeroBuilder.Sound(runtime, sounds, "FootStepWaterSfx1", SoundIds.Splash);
        functions.footStepWaterSfx2 = HeroBuilder.Sound(runtime, sounds, "FootStepWaterSfx2", SoundIds.Splash2);
        functions.jumpSound = HeroBuilder.Sound(runtime, sounds, "JumpSound", SoundIds.JumpVoice);
        functions.landingSound = HeroBuilder.Sound(runtime, sounds, "LandingSound", SoundIds.Footstep);
        functions.dustParticle = StepDust(runtime, feet);
        functions.waterParticle = Splash(runtime, feet);
    }

    /// <summary>The skin handler on the hero's head sprite, and the star head, which only skin 1 wears.</summary>
    private static void Dress(GameRuntime runtime, PlayerScript hero, Transform rig)
    {
        Transform head = Descendant(rig, HeroRig.HeadPath);
        GameObject star = runtime.CreateObject(ObjectNames.StarHead, head);
        star.Transform.LocalPosition = new Vector3(-0.12f, 0.66f, 0f);
        star.Transform.LocalRotation = Rotation.AboutZ(12f);
        SpriteRenderer starSprite = star.AddComponent<SpriteRenderer>();
        starSprite.Sprite = HeroArt.StarHead;
        starSprite.Size = new Vector2(0.42f, 0.42f);
        starSprite.SortingOrder = GroundOrder.Hero + 8;

        SkinHandler skins = hero.GameObject.AddComponent<SkinHandler>();
        skins.skins = Skins;
        skins.playerSpriteRenderer = head.Find("Sprite")?.GetComponent<SpriteRenderer>();
    }

    private static Transform Descendant(Transform root, string path)
    {
        Transform at = root;
        foreach (string name in path.Split('/'))
            at = at.Find(name) ?? throw new InvalidOperationException($"The hero's rig has no '{path}' (missing '{name}').");
        return at;
    }

    /// <summary>A little dust behind each dry footstep.</summary>
    private static ParticleSystem StepDust(GameRuntime runtime, Transform feet)
    {
        ParticleSystem dust = Effect(runtime, feet, "StepDust", new Vector2(-0.1f, 0.04f));
        dust.Transform.LocalRotation = Rotation.AboutZ(60f);
        dust.Sprite = HeroArt.JumpDust;
        dust.Bursts.Add(new ParticleBurst(0f, 3));
        dust.Shape = ParticleShape.Cone;
        dust.ShapeRadius = 0.12f;
        dust.ShapeAngle = 25f;
        dust.StartSpeed = new FloatRange(0.4f, 1.1f);
        dust.StartLifetime = new FloatRange(0.25f, 0.4f);
        dust.StartSize = new FloatRange(0.12f, 0.22f);
        dust.SizeOverLifetime = new LinearRamp(0.8f, 1.6f);
        dust.StartColor = new Color(1f, 1f, 1f, 0.7f);
        dust.Gravity = new Vector3(0f, 0.6f, 0f);
        return dust;
    }

    /// <summary>Drops thrown up and out of the water; a footstep's are small, a landing's three times as big.</summary>
    private static ParticleSystem Splash(GameRuntime runtime, Transform feet)
    {
        ParticleSystem splash = Effect(runtime, feet, "Splash", new Vector2(0.05f, 0.05f));
        splash.Sprite = HeroArt.Splash;
        splash.Bursts.Add(new ParticleBurst(0f, 12));
        splash.Shape = ParticleShape.Cone;
        splash.ShapeRadius = 0.25f;
        splash.ShapeAngle = 35f;
        splash.StartSpeed = new FloatRange(2.5f, 5f);
        splash.StartLifetime = new FloatRange(0.35f, 0.6f);
        splash.StartSize = AnimationFunctions.WaterStepSplashSize;
        // The start size is the splash's scale: drops a tenth of it.
        splash.SizeOverLifetime = new LinearRamp(0.24f, 0.12f);
        splash.Gravity = ParticleSystem.StandardGravity * 1.5f;
        return splash;
    }

    /// <summary>Red-orange sparks around the hero as the invulnerability begins.</summary>
    private static ParticleSystem DamageSparks(GameRuntime runtime, Transform hero)
    {
        ParticleSystem sparks = Effect(runtime, hero, "TakingDamageParticle", Vector2.Zero);
        sparks.Sprite = ShotArt.Spark;
        sparks.Bursts.Add(new ParticleBurst(0f, 16));
        sparks.Shape = ParticleShape.Circle;
        sparks.ShapeRadius = 0.5f;
        sparks.StartSpeed = new FloatRange(2f, 5f);
        sparks.StartLifetime = new FloatRange(0.25f, 0.5f);
        sparks.StartSize = new FloatRange(0.12f, 0.26f);
        sparks.StartColor = new Color(1f, 0.45f, 0.3f, 1f);
        return sparks;
    }

    /// <summary>Streaks rushing back past the hero during a dash's burst.</summary>
    private static ParticleSystem SpeedLines(GameRuntime runtime, Transform hero)
    {
        ParticleSystem lines = Effect(runtime, hero, "SpeedLines", new Vector2(2.2f, 0.1f));
        // A cone fires along its local up: turned a quarter, that is backwards, spread up and down.
        lines.Transform.LocalRotation = Rotation.AboutZ(90f);
        lines.Sprite = HeroArt.SpeedLine;
        lines.Duration = 0.3f;
        lines.EmissionRate = 70f;
        lines.Shape = ParticleShape.Cone;
        lines.ShapeRadius = 1.1f;
        lines.ShapeAngle = 2f;
        lines.StartSpeed = new FloatRange(18f, 30f);
        lines.StartLifetime = new FloatRange(0.12f, 0.22f);
        lines.StartSize = new FloatRange(0.9f, 1.6f);
        lines.StartColor = new Color(0.85f, 1f, 1f, 0.85f);
        return lines;
    }

    /// <summary>A bobbing arrow over the head: up is the way past a wall.</summary>
    private static GameObject Cue(GameRuntime runtime, Transform feet)
    {
        GameObject cue = runtime.CreateObject("FacePlantCue", feet);
        cue.Transform.LocalPosition = new Vector3(CueSpot, -0.1f);
        GameObject sprite = runtime.CreateObject("Sprite", cue.Transform);
        SpriteRenderer arrow = sprite.AddComponent<SpriteRenderer>();
        arrow.Sprite = HeroArt.JumpCue;
        arrow.Size = new Vector2(0.55f, 0.66f);
        arrow.SortingLayer = SortingLayers.Foreground;
        cue.AddComponent<Animator>().Controller = CueBob;
        cue.SetActive(false);
        return cue;
    }

    private static AnimatorController CueBob => BuiltCueBob.Value;
    private static readonly Lazy<AnimatorController> BuiltCueBob = Controller.Lazy("jump cue", c => c
        .Trigger(AnimatorParameters.CueNudge)
        .State("bob", Clip.Named("bob").Length(0.6f).Loop()
            .PositionY("Sprite", (0f, 0f), (0.3f, 0.16f), (0.6f, 0f)).Smooth()
            .ScaleX("Sprite", (0f, 1f), (0.3f, 0.9f), (0.6f, 1f)).Smooth()
            .ScaleY("Sprite", (0f, 1f)))
        .State("nudge", Clip.Named("nudge").Length(0.35f)
            .PositionY("Sprite", (0f, 0f), (0.1f, 0.3f), (0.35f, 0f)).Smooth()
            .ScaleX("Sprite", (0f, 1f), (0.1f, 1.5f), (0.35f, 1f)).Smooth()
            .ScaleY("Sprite", (0f, 1f), (0.1f, 1.5f), (0.35f, 1f)).Smooth())
            .To("bob").ExitTime(1f)
        .Any().To("nudge").When.Trigger(AnimatorParameters.CueNudge).CanTransitionToSelf());

    private static ParticleSystem Effect(GameRuntime runtime, Transform parent, string name, Vector2 local)
    {
        GameObject holder = runtime.CreateObject(name, parent);
        holder.Layer = Layers.Effects;
        holder.Transform.LocalPosition = new Vector3(local, -0.08f);
        ParticleSystem effect = holder.AddComponent<ParticleSystem>();
        effect.PlayOnAwake = false;
        effect.Looping = false;
        effect.Duration = 0.6f;
        effect.EmissionRate = 0f;
        effect.AlphaOverLifetime = new LinearRamp(1f, 0f);
        effect.SortingOrder = GroundOrder.Hero + 15;
        return effect;
    }
}
