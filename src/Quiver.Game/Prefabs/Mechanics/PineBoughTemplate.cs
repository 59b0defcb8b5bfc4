using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>
/// A pine bough over the path with cones hanging under it: the hero running in shakes them down, one copy of each cone
/// per hanging place (a short bough has fewer places than cones and drops fewer). A cone that rolls out of sight is
/// switched off. Placed by its picture's box.
/// </summary>
public sealed class PineBoughTemplate : Template
{
    /// <summary>Cones the bough can drop, from the smallest; each needs a hanging place.</summary>
    public int cones = 3;
    /// <summary>Units ahead of the bough's middle where the hero shakes it.</summary>
    public float triggerLead = 5f;

    /// <summary>Bough length each hanging place takes.</summary>
    public const float PlaceSpacing = 1.5f;
    public const float SmallestConeWidth = 0.4f;
    public const float ConeWidthStep = 0.08f;
    private const float ConeMassKilograms = 0.3f;

    public override GameObject Build(Placement placement)
    {
        if (cones < 1) throw new InvalidOperationException($"'{placement.Name}': cones must be 1 or more");
        var runtime = placement.Runtime;
        Vector2 size = placement.Size;
        GameObject bough = placement.CreateObject(placement.Center);
        MechanicsParts.Picture(runtime, bough.Transform, MechanicsArt.PineBough, size);

        GameObject trip = MechanicsParts.Tripline(placement, placement.Name + "Trigger", new Vector2(placement.Center.X - triggerLead, placement.Min.Y - 8f), 8f + size.Y);
        SpawnerScript spawner = trip.AddComponent<SpawnerScript>();
        for (int i = 0; i < cones; i++) spawner.objectsToSpawn.Add(Cone(runtime, placement.Name + "Cone" + i, ConeSize(i)));

        GameObject hanging = runtime.CreateObject("Hanging", bough.Transform);
        int places = Math.Max(1, (int)(size.X / PlaceSpacing));
        for (int i = 0; i < places; i++)
        {
            // The needles hang in the lower half of the picture, the trunk end on the right.
            Vector3 at = new(size.X * (0.15f + 0.7f * (i + 0.5f) / places) - size.X * 0.5f, -size.Y * 0.2f, -0.01f);
            GameObject place = runtime.CreateObject("ConePlace", bough.Transform);
            place.Transform.LocalPosition = at;
            spawner.spawnPositions.Add(place.Transform);
            if (i < cones) MechanicsParts.Picture(runtime, hanging.Transform, MechanicsArt.Pinecone, ConeSize(i), name: "Cone").Transform.LocalPosition = at;
        }
        trip.AddComponent<DestroyScript>().objectToDestroy = hanging;
        return bough;
    }

    private static Vector2 ConeSize(int index)
    {
        float width = SmallestConeWidth + ConeWidthStep * index;
        return new Vector2(width, width * 1.4f);
    }

    /// <summary>A cone that falls, bounces off the ground and switches itself off once out of the camera's sight.</summary>
    private static GameObject Cone(Quiver.Engine.GameRuntime runtime, string name, Vector2 size)
    {
        GameObject cone = runtime.CreateTemplate(name);
        cone.Layer = Layers.Debris;
        SpriteRenderer picture = cone.AddComponent<SpriteRenderer>();
        picture.Sprite = MechanicsArt.Pinecone;
        picture.Size = size;
        picture.SortingOrder = MechanicsArt.SortingOrder + 1;
        cone.WithCircle(size.X * 0.5f);
        cone.AddComponent<Body>().Mass = ConeMassKilograms;
        cone.AddComponent<DeactivateOnCamera>().arrowParent = cone;
        return cone;
    }
}
