using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>A bush whose leaves bend under the hero and spring back, and burst into leaves when an arrow hits. Placed by its feet.</summary>
public sealed class BushTemplate : Template
{
    private static readonly Color LeafGreen = new(0.45f, 0.75f, 0.3f, 1f);

    public override GameObject Build(Placement placement)
    {
        var runtime = placement.Runtime;
        GameObject bush = placement.CreateObject(placement.Feet);
        bush.Layer = Layers.Triggers;
        Vector2 size = placement.Size;
        bush.WithBox(new Vector2(size.X * 0.8f, size.Y * 0.8f), new Vector2(0f, size.Y * 0.4f), trigger: true);
        GameObject leaves = runtime.CreateObject("Leaves", bush.Transform);
        MechanicsParts.Picture(runtime, leaves.Transform, MechanicsArt.BushLeaves, size, new Vector2(0.5f, 0f));

        BushScript script = bush.AddComponent<BushScript>();
        script.RotatedObject1 = leaves.Transform;
        script.plantSize = Math.Max(size.X, size.Y) * 0.5f;
        script.leafParticleEffect = MechanicsParts.BurstTemplate(runtime, "LeafBurst", MechanicsArt.Leaf, 18, new(2f, 6f), new(0.2f, 0.4f), LeafGreen);
        script.rustleBushSFX = MechanicsParts.Sound(runtime, bush.Transform, "RustleSfx", SoundIds.BushRustle);
        // The bush is gone when its sound plays, so the sound lives with the level.
        script.destroyBushSFX = MechanicsParts.Sound(runtime, placement.Level.World, placement.Name + "BurstSfx", SoundIds.BushBurst);
        return bush;
    }
}
