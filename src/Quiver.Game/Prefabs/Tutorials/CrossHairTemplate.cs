using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs.Menus;

namespace Quiver.Game.Prefabs.Tutorials;

/// <summary>The aiming crosshair over a tutorial target, as big as drawn and hidden until a <c>CrossHairArea</c> shows it.</summary>
public sealed class CrossHairTemplate : Template
{
    /// <summary>In front of the play plane, units, so it is drawn over the target.</summary>
    public const float Depth = -0.2f;

    public override GameObject Build(Placement placement)
    {
        GameObject crosshair = placement.CreateObject(placement.Center);
        crosshair.Transform.LocalPosition = crosshair.Transform.LocalPosition with { Z = Depth };
        SpriteRenderer picture = crosshair.AddComponent<SpriteRenderer>();
        (picture.Sprite, picture.Size, picture.SortingLayer) = (MenuArt.CrossHair, placement.Size, SortingLayers.Foreground);
        crosshair.SetActive(false);
        return crosshair;
    }
}
