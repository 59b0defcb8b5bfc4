/*
 * Builds the acorn as one object holding a trigger circle, two half-shells with their own bodies,
 * a vine picture, a walkable edge and a glow. Build creates these children first, then adds a
 * BigVine script and hands it the pieces it works with. The animator shares the acorn object with
 * that script: its activate trigger starts the grow clip, whose event names a BigVine method. Vine
 * picture and walkable edge are separate objects made from the same length and height, so a change
 * to the vine's shape has to reach both.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>
/// A giant acorn on the forest floor: an arrow splits it and a vine grows out to the right, whose top edge is
/// ground to walk on. Placed by the acorn's picture; the vine reaches <see cref="vineLength"/> units and
/// <see cref="vineHeight"/> up.
/// </summary>
public sealed class AcornTemplate : Template
{
    public float vineLength = 14f;
    public float vineHeight = 4f;
    public const float GrowSeconds = 1.4f;

    private static readonly Color Sparkle = new(1f, 0.93f, 0.6f, 0.9f);

    /// <summary>
    /// The seed state holds the vine at zero scale, so nothing shows before the trigger. In the
    /// grow clip height leads width: at 0.56 s the vine is at 0.8 of its height, and only at 0.84 s
    /// at 0.7 of its length. Both overshoot to 1.04 at 1.4 s, together with the sound event, and
    /// settle at 1 by 1.6 s. No transition leads back to the seed, so the vine stays grown. Clip
    /// paths go by object name, so the child must stay called "Vine".
    /// </summary>
    private static readonly AnimatorController Controller = Quiver.Engine.Animation.Controller.Build("acorn vine", c => c
        .Trigger(BigVine.ActivateTrigger)
        .State("seed", Clip.Named("seed").ScaleX("Vine", (0f, 0f)).ScaleY("Vine", (0f, 0f)))
        .Any().To("grow").When.Trigger(BigVine.ActivateTrigger)
        .State("grow", Clip.Named("grow")
            .ScaleX("Vine", (0f, 0.05f), (GrowSeconds * 0.6f, 0.7f), (GrowSeconds, 1.04f), (GrowSeconds + 0.2f, 1f))
            .ScaleY("Vine", (0f, 0.1f), (GrowSeconds * 0.4f, 0.8f), (GrowSeconds, 1.04f), (GrowSeconds + 0.2f, 1f)).Smooth()
            .Event(GrowSeconds, nameof(BigVine.PlayBlopSound))));

    public override GameObject Build(Placement placement)
    {
        var runtime = placement.Runtime;
        GameObject acorn = placement.CreateObject(placement.Center);
        acorn.Tag = Tags.Acorn;
        acorn.Layer = Layers.Triggers;
        Vector2 size = placement.Size;
        CircleCollider area = acorn.AddComponent<CircleCollider>();
        // The longer side sets the radius, so on an acorn that isn't square the circle reaches
        // past the picture along the shorter side.
        area.Radius = Math.Max(size.X, size.Y) * 0.5f;
        area.IsTrigger = true;

        var splits = new List<Body>();
        for (int side = 0; side < 2; side++)
        {
            GameObject half = runtime.CreateObject(side == 0 ? "RightHalf" : "LeftHalf", acorn.Transform);
            half.Layer = Layers.Debris;
            // Each half is centred a quarter width from the middle and drawn half a width wide, so
            // the two pictures meet exactly. Their boxes are only 0.45 wide, which leaves a gap of
            // 0.05 widths between them and keeps the bodies from touching at rest.
            half.Transform.LocalPosition = new Vector3((side == 0 ? 0.25f : -0.25f) * size.X, 0f, 0f);
            half.WithBox(new Vector2(size.X * 0.45f, size.Y * 0.9f));
            Body body = half.AddComponent<Body>();
            // Kinematic bodies hold the halves in place, as the acorn must stay whole until it is
            // split.
            body.IsKinematic = true;
            SpriteRenderer picture = MechanicsParts.Picture(runtime, half.Transform, MechanicsArt.AcornHalf, new Vector2(size.X * 0.5f, size.Y));
            picture.FlipX = side == 0;
            splits.Add(body);
        }

        GameObject vine = runtime.CreateObject("Vine", acorn.Transform);
        vine.Transform.LocalPosition = new Vector3(-size.X * 0.5f, -size.Y * 0.5f, 0.05f);
        // The pivot at the picture's lower left corner makes the scaling clip grow the vine out of
        // its root instead of from its middle.
        MechanicsParts.Picture(runtime, vine.Transform, MechanicsArt.Vine, new Vector2(vineLength, vineHeight), new Vector2(0f, 0f), order: MechanicsArt.SortingOrder - 1);
        GameObject edge = runtime.CreateObject("VineEdge", acorn.Transform);
        edge.Tag = Tags.GrowingVine;
        edge.Layer = Layers.Ground;
        // A sibling of the vine rather than its child, so the clip's scaling never squashes the
        // walkable line; sharing the position lines it up with the fully grown picture.
        edge.Transform.LocalPosition = vine.Transform.LocalPosition;
        EdgeCollider walk = edge.AddComponent<EdgeCollider>();
        walk.Points = VineTop(vineLength, vineHeight);
        // Off from the start, or the hero could walk on a vine that isn't there yet; the script
        // receives the collider below.
        walk.Enabled = false;

        GameObject glow = runtime.CreateObject("Glow", acorn.Transform);
        ParticleSystem sparkle = CrystalParticles.Stream(glow, MechanicsArt.Puff, perSecond: 6f, lifetime: new FloatRange(0.8f, 1.6f), speed: new FloatRange(0.2f, 0.6f),
            size: new FloatRange(0.08f, 0.18f), Sparkle, MechanicsArt.SortingOrder + 1);
        sparkle.Shape = ParticleShape.Circle;
        sparkle.ShapeRadius = size.X * 0.5f;

        Animator animator = acorn.AddComponent<Animator>();
        animator.Controller = Controller;
        BigVine script = acorn.AddComponent<BigVine>();
        script.anim = animator;
        script.acornSplits = splits;
        script.circleCol = area;
        script.edgeColider = walk;
        script.particle = sparkle;
        script.appleSlashSFX = MechanicsParts.Sound(runtime, acorn.Transform, "AppleSlashSfx", SoundIds.AppleSlash);
        script.blopSFX = MechanicsParts.Sound(runtime, acorn.Transform, "BlopSfx", SoundIds.Blop);
        // Looked up once, while building, so the camera must already exist by then; without one
        // the field is left null.
        script.camAnim = MechanicsParts.Named(runtime, ObjectNames.MainCamera)?.GetComponent<Animator>();
        MechanicsParts.SharedSound(runtime, placement.Level.World, ObjectNames.GrowingVines, SoundIds.Vines);
        return acorn;
    }

    /// <summary>The vine picture's upper edge, from its root at the bottom left to its tip at the top right (units).</summary>
    private static Vector2[] VineTop(float length, float height)
    {
        // Read off the picture: its upper edge in art units over a 1000 × 600 box.
        (float X, float Y)[] art = [(0f, 600f), (141f, 553f), (269f, 476f), (387f, 379f), (500f, 270f), (613f, 171f), (731f, 98f), (859f, 51f), (1000f, 30f)];
        // Scales the art to units and turns y upwards. With length 14 and height 4, the point
        // (500, 270) becomes (7, 2.2), and the tip (1000, 30) becomes (14, 3.8), a little under
        // the full height.
        return art.Select(p => new Vector2(p.X / 1000f * length, (600f - p.Y) / 600f * height)).ToArray();
    }
}
