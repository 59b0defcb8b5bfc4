/*
 * Builds a level's star banner and its checkpoint stones, and the animations of both. BuildBanner
 * comes first and returns the banner's animator, stars and sounds as one bundle; Place then copies
 * these into a stone's handler script, so stones given the same bundle share one banner.
 * CheckpointTemplate keeps that bundle in the runtime's shared store and builds a new one once the
 * old animator is destroyed. From then on the handler drives stone and banner through animator
 * triggers, whose names come from constants on that script.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Prefabs.Menus;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.GameFlow;

/// <summary>
/// A level's checkpoints: mossy tombstones that take the hero's arrow count on the first touch, and
/// the star banner at the top of the screen that rates it. Build the banner once per level, then place
/// the stones.
/// </summary>
public static class Checkpoints
{
    /// <summary>
    /// Half the height, 0.81, also centres the glow and the count on the stone, and the full height
    /// places the sparkles.
    /// </summary>
    public static readonly Vector2 StoneSize = new(1.3f, 1.62f);
    /// <summary>The trigger reaches this high, units: a column well over the highest hop, so a hero passing in the air still takes the stone.</summary>
    public const float TriggerHeight = 40f;
    public const float TriggerWidth = 1.2f;
    /// <summary>Behind the play plane, units, so the hero runs in front of the stone.</summary>
    public const float StoneDepth = 0.3f;
    public static readonly Vector2 BannerSize = new(700f, 220f);
    /// <summary>Seconds the banner takes to open, and how long it stays before folding away.</summary>
    public const float BannerDropSeconds = 0.3f;
    /// <summary>
    /// Counted from the start of the clip, opening included: the ribbon settles at 0.4 s, holds
    /// until 3.6 s and is folded by 3.9 s.
    /// </summary>
    public const float BannerStaysSeconds = 3.6f;

    private static readonly Color Glow = new(0.79f, 0.96f, 1f, 1f);
    private static readonly Color CountColour = new(0.95f, 1f, 0.96f, 1f);

    /// <summary>The stone glows when touched and then stands lit.</summary>
    public static AnimatorController Stone => BuiltStone.Value;
    /// <summary>
    /// Touching a stone plays "collected", where the glow pops to 1.3 and settles by 0.8 s, and
    /// then runs on into "lit". The standing trigger goes straight to "lit" without the pop. Both
    /// start from any state, so it does not matter what the stone was showing. "lit" pulses between
    /// 0.7 and full brightness every two seconds.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltStone = Controller.Lazy("checkpoint stone", c => c
        .Trigger(CheckPointHandlerScript.CollectedCheckpointTrigger).Trigger(CheckPointHandlerScript.StandingTrigger)
        .State("waiting", Clip.Named("waiting").Active("Glow", (0f, false)))
        .State("collected", Clip.Named("collected").Active("Glow", (0f, true))
            .ScaleX("Glow", (0f, 0.4f), (0.25f, 1.3f), (0.8f, 1f)).Smooth().ScaleY("Glow", (0f, 0.4f), (0.25f, 1.3f), (0.8f, 1f)).Smooth())
        .To("lit").ExitTime(1f)
        .State("lit", Clip.Named("lit").Active("Glow", (0f, true)).Alpha("Glow", (0f, 0.7f), (1f, 1f), (2f, 0.7f)).Loop())
        .Any().To("collected").When.Trigger(CheckPointHandlerScript.CollectedCheckpointTrigger)
        .Any().To("lit").When.Trigger(CheckPointHandlerScript.StandingTrigger));

    /// <summary>Hidden until "apear", then it pops open, stays a while in view and folds away.</summary>
    public static AnimatorController Banner => BuiltBanner.Value;
    /// <summary>
    /// The clips switch and scale the Ribbon child, not the root, so the animator stays active
    /// while the banner is hidden. Height starts at 0 and width at 0.3, which makes the ribbon
    /// unfold; both overshoot to 1.06 before settling at 1.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltBanner = Controller.Lazy("star banner", c => c
        .Trigger(CheckPointHandlerScript.BannerTrigger)
        .State("hidden", Clip.Named("hidden").Active("Ribbon", (0f, false)))
        .State("showing", Clip.Named("showing").Active("Ribbon", (0f, true))
            .ScaleX("Ribbon", (0f, 0.3f), (BannerDropSeconds, 1.06f), (BannerDropSeconds + 0.1f, 1f), (BannerStaysSeconds, 1f), (BannerStaysSeconds + BannerDropSeconds, 0.6f)).Smooth()
            .ScaleY("Ribbon", (0f, 0f), (BannerDropSeconds, 1.06f), (BannerDropSeconds + 0.1f, 1f), (BannerStaysSeconds, 1f), (BannerStaysSeconds + BannerDropSeconds, 0f)).Smooth())
        .To("hidden").ExitTime(1f)
        .Any().To("showing").When.Trigger(CheckPointHandlerScript.BannerTrigger));

    /// <summary>The banner and its three star pictures, on a canvas of its own above the HUD.</summary>
    public static StarBanner BuildBanner(GameRuntime runtime)
    {
        GameObject root = runtime.CreateObject("StarBanner");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        // Weighs screen width and height equally when scaling, so the banner keeps a reasonable
        // size on wide and tall screens.
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = 5;
        root.AddComponent<Scripts.Menus.HiddenWhilePaused>().canvas = canvas;
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = Banner;
        // Anchored to the top centre of the canvas, so it stays there at any resolution. The name
        // is the path the banner clips use.
        GameObject ribbon = InterfaceRect.Create(runtime, root.Transform, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0f, -150f), BannerSize);
        MenuWidgets.Picture(runtime, ribbon.Transform, "Paper", MenuArt.Banner, MenuWidgets.Centre, Vector2.Zero, BannerSize);
        var stars = new GameObject[3];
        for (int i = 0; i < stars.Length; i++)
        {
            // Lays the stars 140 apart around the centre, at -140, 0 and 140; the middle one is
            // larger and sits 10 higher.
            stars[i] = MenuWidgets.Picture(runtime, ribbon.Transform, $"Star {i + 1}", MenuArt.Star, MenuWidgets.Centre, new Vector2((i - 1) * 140f, i == 1 ? 8f : -2f), new Vector2(i == 1 ? 118f : 100f)).GameObject;
            // Stars start switched off, leaving it to the checkpoint's handler to show the ones
            // earned.
            stars[i].SetActive(false);
        }
        // Hidden from the start, so the ribbon cannot flash up before the animator applies its
        // "hidden" state.
        ribbon.SetActive(false);
        // Hangs on the root beside the ribbon, so switching the ribbon off does not switch the
        // sounds off with it.
        Transform sounds = runtime.CreateObject("StarBannerSounds", root.Transform).Transform;
        return new StarBanner(animator, stars[0], stars[1], stars[2],
            HeroBuilder.Sound(runtime, sounds, "SFX_banner", SoundIds.Checkpoint), HeroBuilder.Sound(runtime, sounds, "SFX_star", SoundIds.Stars));
    }

    /// <summary>
    /// A stone for checkpoint <paramref name="number"/> standing on the ground at (x, y), rating arrow
    /// counts against the three thresholds.
    /// </summary>
    public static CheckPointHandlerScript Place(Level level, StarBanner banner, int number, float x, float y, int stars0, int stars1, int stars2)
    {
        GameRuntime runtime = level.Runtime;
        GameObject stone = level.Object($"Checkpoint {number}", x, y);
        stone.Layer = Layers.Triggers;
        // Raised by half its height, the column stands on the ground and reaches from y to y + 40.
        BoxCollider area = stone.AddComponent<BoxCollider>();
        (area.IsTrigger, area.Size, area.Offset) = (true, new Vector2(TriggerWidth, TriggerHeight), new Vector2(0f, TriggerHeight * 0.5f));

        // Positions here are in world space. The glow shares the stone's sorting order but lies
        // 0.01 further back and is 1.9 times as large, so it shows as a halo round the stone.
        SpriteRenderer glow = level.Sprite(stone.Transform, MenuArt.TombstoneGlow, new Vector3(x, y + StoneSize.Y * 0.5f, StoneDepth + 0.01f), StoneSize * 1.9f, GroundOrder.Props);
        // The stone's clips look for a child of this name; with another, the glow would not react.
        glow.GameObject.Name = "Glow";
        glow.Color = Glow;
        // Pivoted at the bottom edge and sunk 0.08 into the ground, so no gap shows beneath it.
        SpriteRenderer picture = level.Sprite(stone.Transform, MenuArt.Tombstone, new Vector3(x, y - 0.08f, StoneDepth), StoneSize, GroundOrder.Props);
        picture.Pivot = new Vector2(0.5f, 0f);
        GameObject countHolder = runtime.CreateObject("Count", stone.Transform);
        // Just in front of the stone's face, at mid-height; the higher sorting order set below
        // also keeps the number on top.
        countHolder.Transform.Position = new Vector3(x, y + StoneSize.Y * 0.5f, StoneDepth - 0.01f);
        WorldText count = countHolder.AddComponent<WorldText>();
        (count.FontSize, count.Color, count.SortingOrder) = (0.55f, CountColour, GroundOrder.Props + 1);

        CheckPointHandlerScript checkpoint = stone.AddComponent<CheckPointHandlerScript>();
        checkpoint.isInGame = true;
        checkpoint.checkPointNumber = number;
        (checkpoint.stars_0, checkpoint.stars_1, checkpoint.stars_2) = (stars0, stars1, stars2);
        checkpoint.tombStoneText = count;
        // On the stone itself, because the clip path "Glow" is relative to the animator's object.
        checkpoint.anim = stone.AddComponent<Animator>();
        checkpoint.anim.Controller = Stone;
        checkpoint.checkPointCollectedSFX = HeroBuilder.Sound(runtime, stone.Transform, "SFX_checkpoint", SoundIds.Pickup);
        (checkpoint.characterStarsAnim, checkpoint.star1, checkpoint.star2, checkpoint.star3) = (banner.Animator, banner.Star1, banner.Star2, banner.Star3);
        (checkpoint.checkPointBannerSFX, checkpoint.checkPointStarSFX) = (banner.BannerSound, banner.StarSound);
        // At the top edge of the stone and slightly nearer the viewer, so the sparkles are not
        // covered by the picture.
        checkpoint.checkpointParticle = Sparkles(runtime, stone.Transform, new Vector3(x, y + StoneSize.Y, StoneDepth - 0.05f));
        return checkpoint;
    }

    /// <summary>
    /// Prepares a silent emitter that the handler sets off. With no automatic start, no loop and a
    /// steady rate of zero, each play gives a single burst of 18 stars, which fade out within a
    /// second.
    /// </summary>
    private static ParticleSystem Sparkles(GameRuntime runtime, Transform parent, Vector3 position)
    {
        GameObject holder = runtime.CreateObject("Sparkles", parent);
        holder.Layer = Layers.Effects;
        holder.Transform.Position = position;
        ParticleSystem particles = holder.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = 1f;
        particles.EmissionRate = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 18));
        particles.StartLifetime = new FloatRange(0.5f, 1f);
        particles.StartSpeed = new FloatRange(1.5f, 3.5f);
        particles.StartSize = new FloatRange(0.12f, 0.26f);
        particles.StartColor = new Color(1f, 0.86f, 0.4f, 1f);
        particles.AlphaOverLifetime = new LinearRamp(1f, 0f);
        particles.Sprite = MenuArt.Star;
        particles.SortingLayer = SortingLayers.Foreground;
        return particles;
    }
}
