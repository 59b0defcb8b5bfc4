/*
 * Builds a pickup that changes the hero's skin: a pedestal, a hood hovering above it, a trigger
 * around the hood, and a script holding the skin number, sparkle and chime. Build checks the
 * number first, then creates the pieces under one root object. The looping animation finds the
 * hood by its child name, so the name and height constants are shared between Build and the
 * animation.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Arrows;
using Quiver.Game.Prefabs.Effects;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Moves;

/// <summary>
/// A small stone pedestal, placed by its feet, with the hood of skin <see cref="skinNumber"/> floating
/// over it: the hero touching the hood wears that skin from then on (skin 1 with its star).
/// </summary>
public sealed class SkinStoneTemplate : Template
{
    public static readonly Vector2 StoneSize = new(0.8f, 0.7f);
    public static readonly Vector2 HoodSize = new(0.7f, 0.7f);
    /// <summary>
    /// From the pedestal's feet to the hood's centre, in units.
    /// </summary>
    public const float HoodHeight = 2.4f;
    public const string HoodPath = "Hood";

    /// <summary>
    /// Index into HeroGear.Skins, to be set before Build runs.
    /// </summary>
    public int skinNumber;

    public override GameObject Build(Placement placement)
    {
        // Checked before anything is created, so a bad number leaves no half-built stone behind.
        if (skinNumber < 0 || skinNumber >= HeroGear.Skins.Length)
            throw new ArgumentException($"skinNumber {skinNumber} is no skin; skins are 0 to {HeroGear.Skins.Length - 1}");
        GameObject stone = placement.CreateObject(placement.Feet);
        stone.Layer = Layers.Triggers;
        // Raised by half its height, 0.35, so that its bottom edge rests on the feet.
        stone.DrawnChild("Stone", MovesArt.SkinStone, StoneSize, new Vector3(0f, StoneSize.Y * 0.5f, 0.05f), GroundOrder.Props + 1);
        GameObject hood = stone.DrawnChild(HoodPath, HeroGear.Skins[skinNumber], HoodSize, new Vector3(0f, HoodHeight, 0f), GroundOrder.Props + 2);
        if (skinNumber == SkinHandler.StarSkin)
        {
            hood.DrawnChild("Star", HeroArt.StarHead, new Vector2(0.36f, 0.36f), new Vector3(-0.1f, 0.34f, 0f), GroundOrder.Props + 3);
        }
        // A little larger than the hood and fixed to the stone, so it stays put while the hood
        // bobs.
        TriggerArea.Box(stone, new Vector2(0.9f, 0.9f), new Vector2(0f, HoodHeight));

        SkinStoneScript script = stone.AddComponent<SkinStoneScript>();
        script.skinNumber = skinNumber;
        script.sparkle = Sparkle(placement, hood.Transform);
        script.chime = HeroBuilder.Sound(placement.Runtime, stone.Transform, "Chime", SoundIds.Pickup);
        stone.AddComponent<Animator>().Controller = Float;
        return stone;
    }

    /// <summary>
    /// Parented to the hood, so the burst follows its movement.
    /// </summary>
    private static ParticleSystem Sparkle(Placement placement, Transform hood)
    {
        GameObject holder = placement.Runtime.CreateObject("Sparkle", hood);
        holder.Layer = Layers.Effects;
        ParticleSystem sparkle = EffectTemplates.Burst(holder, ShotArt.Spark, count: 20, lifetime: new FloatRange(0.3f, 0.6f), speed: new FloatRange(1f, 3.5f), size: new FloatRange(0.1f, 0.25f));
        // Keeps the burst from going off as soon as the stone appears; the script is given it to
        // play.
        sparkle.PlayOnAwake = false;
        sparkle.Shape = ParticleShape.Circle;
        sparkle.ShapeRadius = 0.4f;
        sparkle.StartColor = new Color(1f, 0.92f, 0.6f, 1f);
        sparkle.SortingOrder = GroundOrder.Hero + 15;
        return sparkle;
    }

    private static AnimatorController Float => BuiltFloat.Value;
    /// <summary>
    /// Built on first use and shared by all stones. The height keys are full local positions, hence
    /// HoodHeight in each, and the first and last keys match so the loop has no jump.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltFloat = Engine.Animation.Controller.Lazy("skin hood", c => c
        .State("float", Clip.Named("float").Length(2.4f).Loop()
            .PositionY(HoodPath, (0f, HoodHeight), (1.2f, HoodHeight + 0.12f), (2.4f, HoodHeight)).Smooth()
            .RotationZ(HoodPath, (0f, -4f), (1.2f, 4f), (2.4f, -4f)).Smooth()));
}
