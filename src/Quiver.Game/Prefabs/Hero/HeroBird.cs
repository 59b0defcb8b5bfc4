/*
 * Creates the bird as a fixed anchor over the hero's feet with a moving "Carrier" inside it, which
 * holds the body and wing sprites. One shared controller, built on first use, keys the carrier's
 * offset, its visibility and the wing's angle. The caller keeps the returned animator and drives
 * it with BirdIsPresent and the Flap trigger.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>
/// The bird that carries the hero through bird sections: it swoops in while "BirdIsPresent" is set,
/// hovers with slow wingbeats, beats hard on every "flap" and flies off when the bool clears.
/// </summary>
public static class HeroBird
{
    /// <summary>
    /// Serves as both the object's name in Build and the path in the clips, so the two cannot drift
    /// apart.
    /// </summary>
    public const string CarrierPath = "Carrier";
    /// <summary>
    /// Must stay the carrier's name plus the "Wing" given in Build, or the wingbeat curves find no
    /// target.
    /// </summary>
    public const string WingPath = "Carrier/Wing";
    public static readonly Vector2 BodySize = new(1.5f, 1f);
    public static readonly Vector2 WingSize = new(1.1f, 0.62f);
    /// <summary>Where the wing joins the body, from the bird's centre, units.</summary>
    public static readonly Vector2 Shoulder = new(-0.08f, 0.1f);
    /// <summary>Where the bird comes from and goes to, from its place over the hero, units.</summary>
    public static readonly Vector2 Away = new(-4f, 6f);
    /// <summary>
    /// Where "leave" ends, on the far side from Away, so the bird crosses over the hero. The
    /// carrier is hidden at that moment, and the jump back to Away goes unseen.
    /// </summary>
    public static readonly Vector2 Gone = new(5f, 7f);

    /// <summary>The bird over the hero's feet at <paramref name="spot"/>; returns its animator.</summary>
    public static Animator Build(GameRuntime runtime, Transform feet, Vector2 spot)
    {
        GameObject bird = runtime.CreateObject("Bird", feet);
        // The spot is set on the outer object, which no clip keys; the clips move only the
        // carrier, so offset (0, 0) means exactly this place.
        bird.Transform.LocalPosition = new Vector3(spot, -0.02f);
        Transform carrier = runtime.CreateObject(CarrierPath, bird.Transform).Transform;
        Sprite(runtime, carrier, "Body", HeroArt.Bird, BodySize, new Vector2(0.5f, 0.5f), Vector2.Zero, GroundOrder.Hero + 16);
        // The pivot lies near the sprite's edge and is placed on Shoulder, so the rotation swings
        // the wing about its joint. One order higher than the body, it is drawn in front.
        Sprite(runtime, carrier, "Wing", HeroArt.BirdWing, WingSize, new Vector2(0.955f, 0.12f), Shoulder, GroundOrder.Hero + 17);
        Animator animator = bird.AddComponent<Animator>();
        animator.Controller = Controller;
        return animator;
    }

    /// <summary>
    /// Adds one sprite child; the local position is where the pivot lands, not necessarily the
    /// image's centre.
    /// </summary>
    private static void Sprite(GameRuntime runtime, Transform parent, string name, string sprite, Vector2 size, Vector2 pivot, Vector2 local, int order)
    {
        GameObject part = runtime.CreateObject(name, parent);
        part.Transform.LocalPosition = new Vector3(local, 0f);
        SpriteRenderer renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Pivot = pivot;
        renderer.SortingOrder = order;
    }

    /// <summary>
    /// This property hides the engine's Controller class inside HeroBird, which is why the next
    /// line spells out the namespace.
    /// </summary>
    private static AnimatorController Controller => BuiltController.Value;
    /// <summary>
    /// Transitions have no blend time, so the clips meet at equal values: arrive, hover and flap
    /// end at offset (0, 0) with the wing at 10 degrees, where hover, flap and leave begin. If the
    /// flag clears during arrive, the bird still reaches hover at 0.45 s and only then leaves. Flap
    /// also requires the flag, so a wingbeat cannot bring back a dismissed bird, and it may restart
    /// itself for quick repeated beats.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("bird", c => c
        .Bool(AnimatorParameters.BirdIsPresent).Trigger(AnimatorParameters.Flap)
        .State("away", Clip.Named("away").Active(CarrierPath, (0f, false)).PositionX(CarrierPath, (0f, Away.X)).PositionY(CarrierPath, (0f, Away.Y)).RotationZ(WingPath, (0f, 0f)))
            .To("arrive").When.True(AnimatorParameters.BirdIsPresent)
        .State("arrive", Clip.Named("arrive").Length(0.45f).Active(CarrierPath, (0f, true))
            .PositionX(CarrierPath, (0f, Away.X), (0.45f, 0f)).Smooth()
            .PositionY(CarrierPath, (0f, Away.Y), (0.3f, -0.15f), (0.45f, 0f)).Smooth()
            .RotationZ(WingPath, (0f, -40f), (0.15f, 35f), (0.3f, -40f), (0.45f, 10f)).Smooth())
            .To("hover").ExitTime(1f)
        .State("hover", Clip.Named("hover").Length(0.7f).Loop().Active(CarrierPath, (0f, true))
            .PositionX(CarrierPath, (0f, 0f))
            .PositionY(CarrierPath, (0f, 0f), (0.35f, 0.08f), (0.7f, 0f)).Smooth()
            .RotationZ(WingPath, (0f, 10f), (0.35f, -22f), (0.7f, 10f)).Smooth())
            .To("leave").When.False(AnimatorParameters.BirdIsPresent)
        .State("flap", Clip.Named("flap").Length(0.3f).Active(CarrierPath, (0f, true))
            .PositionX(CarrierPath, (0f, 0f))
            .PositionY(CarrierPath, (0f, 0f), (0.1f, 0.18f), (0.3f, 0f)).Smooth()
            .RotationZ(WingPath, (0f, 10f), (0.07f, 55f), (0.18f, -60f), (0.3f, 10f)).Smooth())
            .To("hover").ExitTime(1f)
            .To("leave").When.False(AnimatorParameters.BirdIsPresent)
        .State("leave", Clip.Named("leave").Length(0.6f).Active(CarrierPath, (0f, true), (0.6f, false))
            .PositionX(CarrierPath, (0f, 0f), (0.6f, Gone.X)).Smooth()
            .PositionY(CarrierPath, (0f, 0f), (0.6f, Gone.Y)).Smooth()
            .RotationZ(WingPath, (0f, 10f), (0.1f, 55f), (0.25f, -60f), (0.4f, 55f), (0.6f, -60f)).Smooth())
            .To("away").ExitTime(1f)
            .To("arrive").When.True(AnimatorParameters.BirdIsPresent)
        .Any().To("flap").When.Trigger(AnimatorParameters.Flap).When.True(AnimatorParameters.BirdIsPresent).CanTransitionToSelf());
}
