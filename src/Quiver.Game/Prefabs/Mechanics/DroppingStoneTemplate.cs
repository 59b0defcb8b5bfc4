using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>A stone hanging over the path: the hero coming near shakes it loose, and it drops in the hero's path. Placed by the stone's picture.</summary>
public sealed class DroppingStoneTemplate : Template
{
    /// <summary>Units below the stone that the tripwire reaches, and its width.</summary>
    public float tripwireDepth = 6f;
    public float tripwireWidth = 2f;
    /// <summary>Units the tripwire sits before the stone: a running hero meets the stone just after it lands, and jumps it.</summary>
    public float tripwireLead = 10f;
    /// <summary>Units of vine the stone hangs from, up out of the view.</summary>
    public float ropeLength = 8f;

    private static readonly Color RopeGreen = new(0.24f, 0.42f, 0.18f, 1f);
    public float massKilograms = 8f;

    private static readonly AnimatorController Controller = Quiver.Engine.Animation.Controller.Build("dropping stone", c => c
        .Trigger(DroppingStone.DroppingStoneTrigger)
        .State("hang", Clip.Named("hang").Loop().RotationZ("Sprite", (0f, 0f)))
        .Any().To("shake").When.Trigger(DroppingStone.DroppingStoneTrigger)
        .State("shake", Clip.Named("shake").RotationZ("Sprite", (0f, 0f), (0.05f, 6f), (0.1f, -6f), (0.15f, 5f), (0.2f, -4f), (0.25f, 2f), (0.3f, 0f))));

    public override GameObject Build(Placement placement)
    {
        GameObject stone = placement.CreateObject(placement.Center);
        stone.Tag = Tags.Ground;
        stone.Layer = Layers.Obstacle;
        float radius = Math.Min(placement.Size.X, placement.Size.Y) * 0.45f;
        stone.WithCircle(radius);
        Body body = stone.AddComponent<Body>();
        body.Mass = massKilograms;
        body.IsKinematic = true;
        MechanicsParts.Picture(placement.Runtime, stone.Transform, MechanicsArt.Stone, placement.Size);
        Animator animator = stone.AddComponent<Animator>();
        animator.Controller = Controller;

        // The vine stays hanging when the stone drops.
        GameObject rope = placement.Runtime.CreateObject(placement.Name + "Vine", placement.Level.World);
        LineRenderer vine = rope.AddComponent<LineRenderer>();
        vine.PositionCount = 2;
        vine.SetPosition(0, new Vector3(placement.Center.X, placement.Center.Y + radius * 0.6f, 0.01f));
        vine.SetPosition(1, new Vector3(placement.Center.X, placement.Center.Y + ropeLength, 0.01f));
        vine.StartWidth = 0.07f;
        vine.EndWidth = 0.1f;
        vine.StartColor = RopeGreen;
        vine.EndColor = RopeGreen;
        vine.SortingOrder = MechanicsArt.SortingOrder - 1;

        var lead = new Vector2(-tripwireLead, -tripwireDepth * 0.5f);
        Vector2 corner = placement.Center + lead - new Vector2(tripwireWidth * 0.5f, tripwireDepth * 0.5f);
        GameObject tripwire = placement.Level.Area(placement.Name + "Tripwire", [corner, corner + new Vector2(tripwireWidth, 0f), corner + new Vector2(tripwireWidth, tripwireDepth), corner + new Vector2(0f, tripwireDepth)], Tags.Untagged);
        DroppingStone script = tripwire.AddComponent<DroppingStone>();
        script.rb = body;
        script.anim = animator;
        return stone;
    }
}
