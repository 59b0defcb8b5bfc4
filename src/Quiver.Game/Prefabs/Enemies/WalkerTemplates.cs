/*
 * Assembles walkers, their wreck, the bomb and its blast in code. The templates nest: a walker
 * holds the broken walker that replaces it, a bomb thrower also holds a bomb, and the bomb holds
 * its explosion, so one call to Walker prepares the whole chain. Animation ties the parts together
 * by name, because clips address children by path and call script methods by event, so object
 * names here must match the clip paths. Controllers are built once on first use and shared by the
 * copies.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Effects;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Enemies;

/// <summary>
/// Walkers (shield walker and bomb thrower), the broken walker, the bomb and its blast. A walker's origin is at
/// its feet; it stands about 2.2 units tall facing −x. Its body is a solid box with an "Enemy" hurt area over it;
/// the shield has its own solid collider tagged "prop" on the shield layer, so arrows stick in it, it never kills
/// its walker and the hero passes it to reach the walker.
/// </summary>
public static class WalkerTemplates
{
    /// <summary>
    /// Also sets the box offset: raised by half of 2.2, the box spans 0 to 2.2 above the feet.
    /// </summary>
    public const float Height = 2.2f;
    public const float Width = 0.9f;
    /// <summary>
    /// Joint of the back arm, measured from the feet; the front arm uses the same height with x
    /// negated, so the two joints stay symmetrical.
    /// </summary>
    public static readonly Vector2 Shoulder = new(0.36f, 1.45f);
    /// <summary>Horizontal impulse of a throw; with the bomb's own launch the bomb lands about a dozen units ahead.</summary>
    public const float ThrowingForce = 2f;
    /// <summary>
    /// Divides the throwing impulse: 2 / 1.6 adds 1.25 units per second, so a heavier bomb lands
    /// shorter unless ThrowingForce grows too.
    /// </summary>
    public const float BombMass = 1.6f;
    /// <summary>
    /// Collider radius; the bomb's picture, 0.66 wide, is slightly larger than the 0.6 circle.
    /// </summary>
    public const float BombRadius = 0.3f;
    /// <summary>Seconds from the throw to the blast.</summary>
    public const float FuseSeconds = 2.2f;
    /// <summary>Radius of the blast area that kills walkers and hurts the hero, units.</summary>
    public const float BlastRadius = 2.6f;
    /// <summary>Seconds the blast's flash, ring and smoke play before the blast is removed; its area is live far shorter (<see cref="BombExplosion.BlastSeconds"/>).</summary>
    public const float BlastLifetimeSeconds = 1.2f;
    public const float BrokenWalkerSeconds = 4f;
    /// <summary>
    /// Six body parts, then chunks, then one plate: 15 leaves 8 chunks. Changing the number alters
    /// the chunks alone, and below 7 there are still seven pieces.
    /// </summary>
    public const int BrokenWalkerPieces = 15;

    /// <summary>
    /// Draw orders two apart, which leaves room between them: the carried bomb goes to Back - 1,
    /// the front leg to Middle - 1, the head to Middle + 1 and the shield to Front + 1, with no two
    /// sharing an order.
    /// </summary>
    private const int Back = GroundOrder.Props + 1;
    private const int Middle = GroundOrder.Props + 3;
    private const int Front = GroundOrder.Props + 5;

    /// <summary>A walker; give the copy the hero (<see cref="WalkerEnemyScript.s_playerscript"/>) after placing it.</summary>
    public static GameObject Walker(GameRuntime runtime, bool bombThrower, bool stupidAndBackfacing = false)
    {
        GameObject root = runtime.CreateTemplate(bombThrower ? "BombWalker" : "ShieldWalker");
        root.Tag = Tags.Enemy;
        root.Layer = Layers.Enemy;
        root.WithBox(new Vector2(Width, Height), new Vector2(0f, Height * 0.5f));
        // The margin is doubled because the size grows on both sides of the same centre; the area
        // therefore sticks out of the solid box by HurtMargin all round, and something stopped by
        // the box can still overlap it.
        CreatureParts.HurtArea(runtime, root.Transform).WithBox(new Vector2(Width, Height) + new Vector2(CreatureParts.HurtMargin * 2f), new Vector2(0f, Height * 0.5f), trigger: true);

        // Holds the whole picture apart from the root, so the clips can bob it without moving the
        // colliders on the root. The limbs below must keep these names and this nesting to be
        // found by the clips.
        Transform gfx = runtime.CreateObject(WalkerAnimations.Gfx, root.Transform).Transform;
        // Mirrors the picture alone; the root's boxes are centred on x = 0 and need no turning.
        // The walker clips key Gfx's height but not its scale, so the flip lasts.
        if (stupidAndBackfacing) gfx.LocalScale = new Vector3(-1f, 1f, 1f);
        Limb(runtime, gfx, "LegBack", EnemyArt.WalkerLeg, new Vector2(0.34f, 0.64f), new Vector2(0.16f, 0.66f), Back);
        GameObject armBack = Limb(runtime, gfx, "ArmBack", EnemyArt.WalkerArm, new Vector2(0.26f, 0.58f), Shoulder, Back);
        // The throw clip hides this child at ReleaseSeconds, when the flying bomb takes over, and
        // shows it again at 0.85 s. Hanging from the arm, it follows the wind-up.
        if (bombThrower)
            CreatureParts.Part(runtime, armBack.Transform, "BombInHand", EnemyArt.Bomb, new Vector2(0.5f, 0.55f), new Vector2(0f, -0.58f), Back - 1);
        Limb(runtime, gfx, "LegFront", EnemyArt.WalkerLeg, new Vector2(0.34f, 0.64f), new Vector2(-0.16f, 0.66f), Middle - 1);
        // Pivots near the bottom edge make the torso lean from the hips and the head nod from the
        // neck.
        CreatureParts.Part(runtime, gfx, "Torso", EnemyArt.WalkerTorso, new Vector2(0.9f, 1.1f), new Vector2(0f, 0.7f), Middle, pivot: new Vector2(0.5f, 0.05f));
        CreatureParts.Part(runtime, gfx, "Head", EnemyArt.WalkerHead, new Vector2(0.8f, 0.76f), new Vector2(0f, 1.7f), Middle + 1, pivot: new Vector2(0.5f, 0.1f));
        GameObject armFront = Limb(runtime, gfx, "ArmFront", EnemyArt.WalkerArm, new Vector2(0.26f, 0.58f), Shoulder with { X = -Shoulder.X }, Front);
        // Made for both kinds, since the shared poses key this joint; its rotation is the negative
        // of the arm's, which keeps whatever it carries upright.
        Transform hand = runtime.CreateObject("Hand", armFront.Transform).Transform;
        hand.LocalPosition = new Vector3(0f, -0.5f, -0.01f);

        WalkerEnemyScript walker = root.AddComponent<WalkerEnemyScript>();
        walker.anim = root.AddComponent<Animator>();
        walker.anim.Controller = bombThrower ? WalkerAnimations.Thrower : WalkerAnimations.ShieldBearer;
        walker.shieldHand = hand;
        walker.isBombThrower = bombThrower;
        walker.isStupidAndBackfacing = stupidAndBackfacing;
        // Built now and kept on the script, so that the wreck is ready when this walker dies.
        walker.deadWalker = BrokenWalker(runtime);
        CreatureParts.Voiced(root, SoundIds.ShieldClang);
        if (bombThrower)
        {
            // The throw clip calls ThrowBomb on the walker script, which needs both of these
            // fields; shield walkers leave them at their defaults.
            walker.bomb = Bomb(runtime);
            walker.throwingForce = ThrowingForce;
        }
        else
        {
            // Comes after the script exists, because the shield keeps a reference back to its
            // walker.
            Shield(runtime, hand, walker);
        }
        return root;
    }

    /// <summary>Fifteen pieces where the walker stood: the head first, the flat belt plate last, armour chunks between.</summary>
    public static GameObject BrokenWalker(GameRuntime runtime)
    {
        GameObject root = CreatureParts.BrokenRoot(runtime, "BrokenWalker", BrokenWalkerSeconds);
        WalkerDeadScript dead = root.AddComponent<WalkerDeadScript>();
        Transform at = root.Transform;
        // The first six pieces sit roughly where the standing walker had them, so the swap from
        // whole to broken does not jump. Their order in the list is part of the contract described
        // above.
        dead.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.WalkerHead, new Vector2(0.8f, 0.76f), new Vector2(0f, 2.0f)));
        dead.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.WalkerTorso, new Vector2(0.9f, 1.1f), new Vector2(0f, 1.25f)));
        dead.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.WalkerLeg, new Vector2(0.34f, 0.64f), new Vector2(0.16f, 0.34f)));
        dead.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.WalkerLeg, new Vector2(0.34f, 0.64f), new Vector2(-0.16f, 0.34f)));
        dead.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.WalkerArm, new Vector2(0.26f, 0.58f), new Vector2(0.36f, 1.2f)));
        dead.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.WalkerArm, new Vector2(0.26f, 0.58f), new Vector2(-0.36f, 1.2f)));
        // Starts at 6 because six pieces are already in the list, and stops one short to leave the
        // last place for the plate.
        for (int i = 6; i < BrokenWalkerPieces - 1; i++)
        {
            float turn = i * 47f;
            // Three columns and four heights repeat together after 12 steps, so the eight chunks
            // get eight different spots. For i = 6: x = -0.3, y = 0.6 + 2 * 0.35 = 1.3, turn 282
            // degrees, scale 0.7. More than 12 chunks would start to share spots.
            var spot = new Vector2(((i % 3) - 1) * 0.3f, 0.6f + (i % 4) * 0.35f);
            dead.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.WalkerChunk, new Vector2(0.4f, 0.36f) * (0.7f + (i % 3) * 0.2f), spot, turn));
        }
        dead.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.WalkerPlate, new Vector2(0.76f, 0.22f), new Vector2(0f, 0.75f)));
        return root;
    }

    /// <summary>A lit bomb: its fuse clip glows faster and faster and calls "Explode" after <see cref="FuseSeconds"/>.</summary>
    public static GameObject Bomb(GameRuntime runtime)
    {
        GameObject root = runtime.CreateTemplate("Bomb");
        root.Tag = Tags.Bomb;
        root.Layer = Layers.Enemy;
        root.WithCircle(BombRadius);
        // The circle was added on the line before, so the lookup cannot return null here.
        root.GetComponent<CircleCollider>()!.Material = new PhysicsMaterial { Friction = 0.8f, Bounciness = 0.3f };
        Body body = root.AddComponent<Body>();
        body.Mass = BombMass;
        body.AngularDamping = 1f;
        // Glow and Gfx are the names the fuse clip keys. Gfx is a child, so its swelling leaves
        // the collider on the root unchanged.
        CreatureParts.Part(runtime, root.Transform, "Glow", EnemyArt.BombGlow, new Vector2(1.2f, 1.2f), Vector2.Zero, GroundOrder.Props + 2);
        CreatureParts.Part(runtime, root.Transform, "Gfx", EnemyArt.Bomb, new Vector2(0.66f, 0.72f), new Vector2(0f, 0.05f), GroundOrder.Props + 3);
        ParticleSystem sparks = CreatureParts.Embers(root, "Fuse", perSecond: 30f, new FloatRange(0.15f, 0.3f), new FloatRange(0.5f, 1.5f), new FloatRange(0.05f, 0.12f), radius: 0.04f, GroundOrder.Props + 4);
        // Puts the sparks at the upper right of the picture, whose top edge is at 0.05 + 0.36 =
        // 0.41.
        sparks.Transform.LocalPosition = new Vector3(0.2f, 0.33f, -0.01f);

        BombScript bomb = root.AddComponent<BombScript>();
        bomb.rb = body;
        bomb.explosionTemplate = Explosion(runtime);
        // Sits on the same object as BombScript, whose Explode the clip's event calls; the clip is
        // thus the bomb's timer as well as its look.
        root.AddComponent<Animator>().Controller = FuseController;
        CreatureParts.Voice(root, SoundIds.BombFuse, playOnAwake: true, loop: true);
        return root;
    }

    /// <summary>The blast: a flash and a ring that widen and fade, sparks and smoke, the explosion's sound, and the blast area that <see cref="BombExplosion"/> opens for an instant.</summary>
    public static GameObject Explosion(GameRuntime runtime)
    {
        GameObject root = CreatureParts.BrokenRoot(runtime, "BombExplosion", BlastLifetimeSeconds, SoundIds.Explosion);
        root.Tag = Tags.Bomb;
        root.Layer = Layers.Triggers;
        root.WithCircle(BlastRadius, trigger: true);
        // Kinematic, so the blast hangs where it was placed instead of falling or being pushed.
        root.AddComponent<Body>().IsKinematic = true;
        BombExplosion blast = root.AddComponent<BombExplosion>();
        // Needs the circle added above; fetched any earlier, it would be null.
        blast.collider = root.GetComponent<CircleCollider>();
        blast.shardsLayerMask = LayerMask.FromLayers(Layers.Shard);

        // The flash is 6.24 units wide before scaling. The ring is 5.2, the blast's diameter, so
        // it marks the true reach as it passes scale 1 and then runs on to 1.4.
        CreatureParts.Part(runtime, root.Transform, "Flash", EnemyArt.Explosion, new Vector2(BlastRadius * 2.4f, BlastRadius * 2.4f), Vector2.Zero, GroundOrder.Hero + 12, depth: -0.2f);
        CreatureParts.Part(runtime, root.Transform, "Ring", EnemyArt.ExplosionRing, new Vector2(BlastRadius * 2f, BlastRadius * 2f), Vector2.Zero, GroundOrder.Hero + 13, depth: -0.2f);
        ParticleSystem embers = Burst(root, "Embers", EnemyArt.Ember, 40, new FloatRange(0.4f, 0.9f), new FloatRange(4f, 11f), new FloatRange(0.1f, 0.26f), Color.White);
        embers.Gravity = ParticleSystem.StandardGravity;
        // Smoke puffs triple in size as they age: one born at 0.9 grows from 0.54 to 1.62. They
        // live 1.1 s at most, within the blast's 1.2 s.
        ParticleSystem smoke = Burst(root, "Smoke", EnemyArt.BombGlow, 10, new FloatRange(0.6f, 1.1f), new FloatRange(0.8f, 2f), new FloatRange(0.9f, 1.6f), new Color(0.16f, 0.12f, 0.16f, 0.8f));
        smoke.SizeOverLifetime = new LinearRamp(0.6f, 1.8f);
        root.AddComponent<Animator>().Controller = BlastController;
        return root;
    }

    /// <summary>The blast's flash and ring, played once from the first frame.</summary>
    public static AnimatorController BlastController => BuiltBlastController.Value;
    /// <summary>
    /// Flash and ring have faded out by 0.5 s and 0.35 s; the rest of the clip leaves time for the
    /// particles. X and Y carry the same keys to keep both round.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltBlastController = Engine.Animation.Controller.Lazy("blast", c => c
        .State("blast", Clip.Named("blast").Length(BlastLifetimeSeconds)
            .ScaleX("Flash", (0f, 0.35f), (0.12f, 1.15f), (0.5f, 1.3f)).Smooth()
            .ScaleY("Flash", (0f, 0.35f), (0.12f, 1.15f), (0.5f, 1.3f)).Smooth()
            .Alpha("Flash", (0f, 1f), (0.15f, 1f), (0.5f, 0f))
            .ScaleX("Ring", (0f, 0.2f), (0.35f, 1.4f)).Smooth()
            .ScaleY("Ring", (0f, 0.2f), (0.35f, 1.4f)).Smooth()
            .Alpha("Ring", (0f, 1f), (0.35f, 0f))));

    private static AnimatorController FuseController => BuiltFuseController.Value;
    /// <summary>
    /// The glow's peaks draw closer, from 0.6 s apart to about 0.15 s. Late in the fuse the bomb
    /// squashes and stretches, wider as it gets lower, until both axes swell together at the end.
    /// The last keys follow FuseSeconds but the others are fixed up to 2.1 s, so a shorter fuse
    /// needs them moved as well.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltFuseController = Engine.Animation.Controller.Lazy("bomb fuse", c => c
        .State("fuse", Clip.Named("fuse").Length(FuseSeconds)
            .Alpha("Glow", (0f, 0.1f), (0.4f, 0.6f), (0.7f, 0.1f), (1.0f, 0.7f), (1.2f, 0.1f), (1.4f, 0.8f), (1.55f, 0.1f),
                (1.7f, 0.9f), (1.8f, 0.2f), (1.9f, 1f), (1.97f, 0.3f), (2.04f, 1f), (2.1f, 0.4f), (FuseSeconds, 1f))
            .ScaleX("Gfx", (0f, 1f), (1.7f, 1f), (1.9f, 1.12f), (2.0f, 0.96f), (2.1f, 1.18f), (FuseSeconds, 1.3f)).Smooth()
            .ScaleY("Gfx", (0f, 1f), (1.7f, 1f), (1.9f, 0.9f), (2.0f, 1.08f), (2.1f, 0.88f), (FuseSeconds, 1.25f)).Smooth()
            .Event(FuseSeconds, nameof(BombScript.Explode))));

    /// <summary>
    /// Hangs the shield on the hand, so its collider rises with the arm. It carries its own tag and
    /// layer, apart from the root's enemy ones, and its box is much narrower than the picture: 0.4
    /// against 0.72.
    /// </summary>
    private static void Shield(GameRuntime runtime, Transform hand, WalkerEnemyScript walker)
    {
        GameObject shield = CreatureParts.Part(runtime, hand, "Shield", EnemyArt.WalkerShield, new Vector2(0.72f, 1.24f), new Vector2(-0.12f, 0.1f), Front + 1, depth: -0.02f);
        shield.Tag = Tags.Prop;
        shield.Layer = Layers.Shield;
        shield.WithBox(new Vector2(0.4f, 1.15f));
        shield.AddComponent<ShieldScript>().s_walkerenemy = walker;
    }

    /// <summary>
    /// The pivot near the top edge makes a limb swing from its joint; an arm 0.58 long reaches
    /// about 0.53 below the shoulder.
    /// </summary>
    private static GameObject Limb(GameRuntime runtime, Transform gfx, string name, string sprite, Vector2 size, Vector2 joint, int order) =>
        CreatureParts.Part(runtime, gfx, name, sprite, size, joint, order, pivot: new Vector2(0.5f, 0.92f));

    /// <summary>
    /// Adds a one-off spray as a child of the blast, starting within 0.4 units of the centre and
    /// drawn just behind the flash and ring.
    /// </summary>
    private static ParticleSystem Burst(GameObject root, string name, string sprite, int count, FloatRange lifetime, FloatRange speed, FloatRange size, Color color)
    {
        ParticleSystem particles = EffectTemplates.Burst(root.Runtime.CreateObject(name, root.Transform), sprite, count, lifetime, speed, size);
        particles.StartColor = color;
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = 0.4f;
        particles.SortingOrder = GroundOrder.Hero + 11;
        return particles;
    }
}
