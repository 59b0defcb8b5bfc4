using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Moves;

/// <summary>
/// A bouncy mushroom, placed by its feet: its cap is a "Spring" area, which throws the hero up from
/// just left of and above the cap's middle.
/// </summary>
public sealed class SpringMushroomTemplate : Template
{
    public static readonly Vector2 Size = new(1.8f, 1.4f);
    /// <summary>The spring area over the cap.</summary>
    public static readonly Vector2 CapArea = new(1.5f, 0.4f);
    public const float CapHeight = 1.3f;

    public override GameObject Build(Placement placement)
    {
        GameObject mushroom = placement.CreateObject(placement.Feet);
        mushroom.DrawnChild("Sprite", MovesArt.SpringMushroom, Size, new Vector3(0f, Size.Y * 0.5f, 0.05f), GroundOrder.Props + 1);

        GameObject spring = placement.Runtime.CreateObject(Tags.Spring, mushroom.Transform);
        spring.Tag = Tags.Spring;
        spring.Layer = Layers.Triggers;
        spring.Transform.LocalPosition = new Vector3(0f, CapHeight, 0f);
        TriggerArea.Box(spring, CapArea, Vector2.Zero);
        return mushroom;
    }
}
