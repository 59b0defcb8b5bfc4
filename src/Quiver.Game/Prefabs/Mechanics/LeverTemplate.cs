using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>
/// A lever that the hero or an arrow knocks over, opening a stone door (<c>data-doorAnim</c> and <c>data-doorCollider</c>
/// name it). Placed by its picture: the base on the ground, the handle standing up from it.
/// </summary>
public sealed class LeverTemplate : Template
{
    /// <summary>The handle leans back at rest, so knocking it over turns it forwards (clockwise).</summary>
    private const float RestLeanDegrees = 40f;

    public override GameObject Build(Placement placement)
    {
        var runtime = placement.Runtime;
        Vector2 size = placement.Size;
        GameObject lever = placement.CreateObject(placement.Feet);
        lever.Tag = Tags.Switch;
        lever.Layer = Layers.Obstacle;
        float baseHeight = size.Y * 0.3f;
        MechanicsParts.Picture(runtime, lever.Transform, MechanicsArt.LeverBase, new Vector2(size.X, baseHeight), new Vector2(0.5f, 0f), "Base", MechanicsArt.SortingOrder + 1);

        GameObject handle = runtime.CreateObject("Handle", lever.Transform);
        handle.Transform.LocalPosition = new Vector3(0f, baseHeight * 0.6f, 0.01f);
        handle.Transform.LocalRotation = Quiver.Engine.Mathematics.Rotation.AboutZ(RestLeanDegrees);
        float handleLength = size.Y - baseHeight * 0.6f;
        MechanicsParts.Picture(runtime, handle.Transform, MechanicsArt.LeverHandle, new Vector2(handleLength * 0.25f, handleLength), new Vector2(0.5f, 0f), "Stick");

        // The handle's solid outline, leaning with it, on the lever itself so contacts reach the switch.
        float lean = RestLeanDegrees * Quiver.Engine.Mathematics.Rotation.DegreesToRadians;
        var up = new Vector2(-MathF.Sin(lean), MathF.Cos(lean));
        var across = new Vector2(up.Y, -up.X) * handleLength * 0.15f;
        var root = new Vector2(0f, baseHeight * 0.6f);
        PolygonCollider knock = lever.AddComponent<PolygonCollider>();
        knock.Points = [root - across, root + across, root + across + up * handleLength, root - across + up * handleLength];

        SwitchScript script = lever.AddComponent<SwitchScript>();
        script.handleTransform = handle.Transform;
        script.handleCollider = knock;
        script.switch_1SFX = MechanicsParts.Sound(runtime, lever.Transform, "Click1Sfx", SoundIds.LeverClick);
        script.switch_2SFX = MechanicsParts.Sound(runtime, lever.Transform, "Click2Sfx", SoundIds.LeverClunk);
        script.rockSlidingSFX = MechanicsParts.Sound(runtime, lever.Transform, "SlidingSfx", SoundIds.RockSliding);
        return lever;
    }
}
