using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>A loose stone that thuds on reflective rock and shatters when the hero or an arrow touches it. Placed by its picture.</summary>
public sealed class FixerStoneTemplate : Template
{
    public float massKilograms = 3f;

    private static readonly PhysicsMaterial Grip = new() { Friction = 1f, Bounciness = 0f };
    private static readonly Color Grit = new(0.42f, 0.41f, 0.46f, 1f);

    private static readonly AnimatorController Controller = Quiver.Engine.Animation.Controller.Build("fixer stone", c => c
        .Trigger(FixerScript.StoneLandingTrigger)
        .State("rest", null)
        .Any().To("thud").When.Trigger(FixerScript.StoneLandingTrigger)
        .State("thud", Clip.Named("thud").ScaleY("Sprite", (0f, 1f), (0.06f, 0.8f), (0.2f, 1f)).ScaleX("Sprite", (0f, 1f), (0.06f, 1.15f), (0.2f, 1f))));

    public override GameObject Build(Placement placement)
    {
        GameObject stone = placement.CreateObject(placement.Center);
        stone.Tag = Tags.Untagged;
        stone.Layer = Layers.Obstacle;
        float r = Math.Min(placement.Size.X, placement.Size.Y) * 0.45f;
        PolygonCollider shape = stone.AddComponent<PolygonCollider>();
        shape.Points = [new(-r * 0.6f, -r), new(r * 0.6f, -r), new(r, -r * 0.3f), new(r * 0.6f, r * 0.8f), new(-r * 0.6f, r * 0.8f), new(-r, -r * 0.3f)];
        // Rough and dead: a stone that lands stays where it fell instead of sliding off and thudding again.
        shape.Material = Grip;
        stone.WithBody(massKilograms);
        // It lands flat and stays upright, so it does not roll off the rock it thuds on.
        stone.GetComponent<Body>()!.FreezeRotation = true;
        MechanicsParts.Picture(placement.Runtime, stone.Transform, MechanicsArt.Stone, placement.Size);
        stone.AddComponent<Animator>().Controller = Controller;
        FixerScript script = stone.AddComponent<FixerScript>();
        script.anim = stone.GetComponent<Animator>();
        script.cols.Add(shape);
        script.shatterEffect = MechanicsParts.BurstTemplate(placement.Runtime, "StoneShatter", MechanicsArt.Stone, 14, new(3f, 7f), new(0.15f, 0.4f), Grit);
        return stone;
    }
}
