using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>A stone hanging over the path: the hero walking under it shakes it loose, and it drops. Placed by the stone's picture.</summary>
public sealed class DroppingStoneTemplate : Template
{
    /// <summary>Units below the stone that the tripwire reaches, and its width.</summary>
    public float tripwireDepth = 6f;
    public float tripwireWidth = 2f;
    /// <summary>Units the tripwire sits ahead of the stone, so it falls in front of a running hero.</summary>
    public float tripwireLead = 2.5f;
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

        var lead = new Vector2(-tripwireLead, -tripwireDepth * 0.5f);
        Vector2 corner = placement.Center + lead - new Vector2(tripwireWidth * 0.5f, tripwireDepth * 0.5f);
        GameObject tripwire = placement.Level.Area(placement.Name + "Tripwire", [corner, corner + new Vector2(tripwireWidth, 0f), corner + new Vector2(tripwireWidth, tripwireDepth), corner + new Vector2(0f, tripwireDepth)], Tags.Untagged);
        DroppingStone script = tripwire.AddComponent<DroppingStone>();
        script.rb = body;
        script.anim = animator;
        return stone;
    }
}
