using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>
/// Fireflies that light up as the hero runs into their glade, rise and fall with the hero's jumps, and wink out one by
/// one once the hero has left each of them <see cref="LeftBehindRemover.removeDistance"/> behind. Placed on a shape (or
/// a picture): its box is where they hover. Needs the "Player" placed earlier in the file.
/// </summary>
public sealed class FirefliesTemplate : Template
{
    public int count = 7;
    /// <summary>Units before the glade where the hero lights them.</summary>
    public float triggerLead = 6f;
    /// <summary>Units the hero runs on past a firefly before it winks out.</summary>
    public float leaveBehind = 10f;

    public const string GlowClip = "glow";
    private static readonly Vector2 FlySize = new(0.6f, 0.5f);
    private static readonly Vector2 HaloSize = new(1.8f, 1.8f);
    private static readonly Color Gleam = new(0.95f, 1f, 0.6f, 0.9f);

    private static readonly AnimatorController Controller = Quiver.Engine.Animation.Controller.Build("firefly", c => c
        .State(GlowClip, Clip.Named(GlowClip).Loop()
            .PositionY("Fly", (0f, 0f), (0.8f, 0.18f), (1.6f, -0.05f), (2.4f, 0f))
            .PositionX("Fly", (0f, 0f), (1.2f, 0.12f), (2.4f, 0f))
            .Alpha("Halo", (0f, 0.35f), (0.6f, 0.9f), (1.2f, 0.5f), (1.8f, 1f), (2.4f, 0.35f)).Smooth()));

    public override GameObject Build(Placement placement)
    {
        if (count < 1) throw new InvalidOperationException($"'{placement.Name}': count must be 1 or more");
        var runtime = placement.Runtime;
        Transform hero = MechanicsParts.Named(runtime, ObjectNames.Player)?.Transform
            ?? throw new InvalidOperationException($"'{placement.Name}': Fireflies follow the hero; place the \"{ObjectNames.Player}\" earlier in the file.");
        Vector2 size = placement.Size;
        GameObject glade = placement.CreateObject(placement.Center);
        GameObject wink = MechanicsParts.BurstTemplate(runtime, placement.Name + "Wink", MechanicsArt.Glow, 8, new(0.3f, 1.2f), new(0.08f, 0.2f), Gleam);

        GameObject trip = MechanicsParts.Tripline(placement, placement.Name + "Trigger", new Vector2(placement.Min.X - triggerLead, placement.Min.Y), size.Y);
        SpawnerScript lights = trip.AddComponent<SpawnerScript>();
        lights.overrideSpawnerBeActivator = true;
        for (int i = 0; i < count; i++)
        {
            GameObject firefly = runtime.CreateObject("Firefly", glade.Transform);
            // Spread over the glade by the golden ratio, so no two share a height.
            float across = (i + 0.5f) / count;
            float up = 0.15f + 0.7f * ((i * 0.618f + 0.3f) % 1f);
            firefly.Transform.Position = new Vector3(placement.Min + size * new Vector2(across, up), -0.1f);
            MechanicsParts.Picture(runtime, firefly.Transform, MechanicsArt.Glow, HaloSize, name: "Halo", order: MechanicsArt.SortingOrder + 1).Color = Gleam;
            MechanicsParts.Picture(runtime, firefly.Transform, MechanicsArt.Firefly, FlySize, name: "Fly", order: MechanicsArt.SortingOrder + 2).FlipX = i % 2 == 0;
            Animator animator = firefly.AddComponent<Animator>();
            animator.Controller = Controller;
            RandomOffsetAnimatiions offset = firefly.AddComponent<RandomOffsetAnimatiions>();
            offset.anim = animator;
            offset.nameOfAnimation = GlowClip;

            firefly.AddComponent<FollowScript>().followY = hero;
            DistanceDelete measure = firefly.AddComponent<DistanceDelete>();
            measure.distance1 = firefly.Transform;
            measure.distance2 = hero;
            LeftBehindRemover remover = firefly.AddComponent<LeftBehindRemover>();
            remover.measure = measure;
            remover.removeDistance = leaveBehind;
            remover.leftBehindEffect = wink;
            firefly.SetActive(false);
            lights.objectsToSpawn.Add(firefly);
        }
        return glade;
    }
}
