/*
 * Builds a deer in two versions: one whole picture, and a hidden set of glass pieces cut to the
 * same outline. A tripline ahead of the deer is given the inactive cutscene object to activate and
 * the whole picture to destroy. Once active, the cutscene's animator plays its only clip, whose
 * events call the DeerCutscene steps by name. That script holds the pieces' parent, and
 * DeerPartsScript on that parent holds the body of each piece.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>
/// A glass deer that shatters as the hero comes near, with smoke, a slow camera shake and the hero's surprise: the
/// cutscene's clip calls its steps. Placed by its picture, standing on the ground.
/// </summary>
public sealed class DeerTemplate : Template
{
    /// <summary>Units ahead of the deer where the hero sets the cutscene off.</summary>
    public float triggerLead = 7f;
    /// <summary>Heavy enough that the random pushes throw the glass a few metres, not off the screen.</summary>
    public const float PieceMassKilograms = 1.6f;

    /// <summary>The deer's pieces in the picture's units (a 300 × 300 box, y down).</summary>
    private static readonly Vector2[][] Pieces =
    [
        [new(70, 150), new(140, 145), new(130, 200), new(80, 200), new(60, 176)],
        [new(140, 145), new(210, 140), new(230, 170), new(200, 200), new(130, 200)],
        [new(84, 196), new(96, 196), new(100, 296), new(86, 296)],
        [new(110, 198), new(122, 198), new(118, 296), new(106, 296)],
        [new(180, 198), new(192, 198), new(200, 296), new(186, 296)],
        [new(200, 192), new(212, 188), new(222, 296), new(208, 296)],
        [new(200, 150), new(230, 80), new(256, 76), new(266, 96), new(236, 110), new(226, 164)],
        [new(236, 80), new(226, 40), new(210, 20), new(246, 30), new(262, 40), new(282, 30), new(256, 56), new(240, 78)],
    ];

    /// <summary>
    /// The clip is the cutscene's timetable: no trigger is needed, since its single state starts
    /// when the object becomes active. The smoke comes first, so it is already there when the
    /// pieces' step runs 0.15 s later; deactivation at 2.5 s has to stay the last event, as later
    /// ones would not be reached.
    /// </summary>
    private static readonly AnimatorController Controller = Quiver.Engine.Animation.Controller.Build("deer cutscene", c => c
        .State("cutscene", Clip.Named("cutscene")
            .Event(0f, nameof(DeerCutscene.PlayParticle))
            .Event(0.15f, nameof(DeerCutscene.DestroyParts))
            .Event(0.2f, nameof(DeerCutscene.PlayCamShake))
            .Event(0.5f, nameof(DeerCutscene.PlayerIsSurprised))
            .Event(2.5f, nameof(DeerCutscene.DeactivateCutscene))));

    public override GameObject Build(Placement placement)
    {
        var runtime = placement.Runtime;
        Vector2 size = placement.Size;
        GameObject deer = placement.CreateObject(placement.Center);
        // The picture is a child of its own, so it can be destroyed without taking the pieces or
        // the running cutscene with it.
        GameObject whole = MechanicsParts.Picture(runtime, deer.Transform, MechanicsArt.Deer, size, name: "Whole").GameObject;

        GameObject parts = runtime.CreateObject("Parts", deer.Transform);
        DeerPartsScript shatter = parts.AddComponent<DeerPartsScript>();
        shatter.glasSfx = MechanicsParts.Sound(runtime, parts.Transform, "GlassSfx", SoundIds.GlassBreak);
        (Color fill, Color top) = CrystalArt.Fill(ShardKind.Plain);
        foreach (Vector2[] art in Pieces)
        {
            // Moves art coordinates to units around the deer's centre and flips y upwards. For a
            // deer 3 by 3 units, the point (60, 176) becomes (-0.9, -0.26).
            Vector2[] outline = art.Select(p => new Vector2((p.X / 300f - 0.5f) * size.X, (0.5f - p.Y / 300f) * size.Y)).ToArray();
            // The mean of the corners becomes the piece's origin, so the glass turns about its own
            // middle. Position plus local points gives the outline back, which is why the pieces
            // together still form the deer before they fly apart.
            Vector2 middle = outline.Aggregate(Vector2.Zero, (sum, p) => sum + p) / outline.Length;
            GameObject piece = runtime.CreateObject("Piece", parts.Transform);
            piece.Layer = Layers.Debris;
            piece.Transform.LocalPosition = new Vector3(middle, 0f);
            Vector2[] local = outline.Select(p => p - middle).ToArray();
            PolygonRenderer glass = piece.AddComponent<PolygonRenderer>();
            glass.Points = local;
            glass.Color = fill;
            glass.TopColor = top;
            glass.EdgeColor = CrystalArt.Edge;
            glass.EdgeWidth = CrystalArt.EdgeWidth;
            glass.SortingOrder = MechanicsArt.SortingOrder + 1;
            // The farthest corner from the middle on each axis, a half size. A box of 1.2 times
            // that covers 60 percent of the full reach: the leg from x 84 to 100 reaches 8.5 by 50
            // art units and gets a box of 10.2 by 60. Smaller boxes reduce the overlap between
            // neighbouring pieces.
            Vector2 extent = local.Aggregate(Vector2.Zero, (most, p) => Vector2.Max(most, Vector2.Abs(p)));
            piece.WithBox(extent * 1.2f);
            Body body = piece.AddComponent<Body>();
            body.Mass = PieceMassKilograms;
            shatter.rbs.Add(body);
        }
        // Inactive until the cutscene needs them, so the pieces neither show over the whole deer
        // nor fall early.
        parts.SetActive(false);

        GameObject cutscene = runtime.CreateObject("DeerCutscene", deer.Transform);
        cutscene.AddComponent<Animator>().Controller = Controller;
        DeerCutscene script = cutscene.AddComponent<DeerCutscene>();
        script.deerParts = parts;
        // Taken straight from the placement, so this is a level position, unlike the local ones
        // given to the pieces.
        script.smokePosition = new Vector3(placement.Center, -0.1f);
        // This and the rig below are found by name at build time; if either is absent, its
        // animator stays null.
        script.camAnim = MechanicsParts.Named(runtime, ObjectNames.MainCamera)?.GetComponent<Animator>();
        script.characterAnimator = MechanicsParts.Named(runtime, ObjectNames.HeroRig)?.GetComponent<Animator>();
        // Must be inactive at the start, or the clip would run as soon as the level does.
        cutscene.SetActive(false);

        // Measured from the deer's centre, not its edge, and at ground height: a deer centred at x
        // 20 with a lead of 7 has its tripline at x 13.
        GameObject area = MechanicsParts.Tripline(placement, placement.Name + "Trigger", new Vector2(placement.Center.X - triggerLead, placement.Min.Y));
        area.AddComponent<ActivatorScript>().objectToActivate = cutscene;
        area.AddComponent<DestroyScript>().objectToDestroy = whole;
        return deer;
    }
}
