using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs.Hero;

namespace Quiver.Game.Prefabs.Hazards;

/// <summary>Where a damage trigger puts the hero back: placed by the hero's feet, marked by a faint spirit light.</summary>
public sealed class RespawnPointTemplate : Template
{
    public static readonly Vector2 LightSize = new(0.36f, 0.36f);

    public override GameObject Build(Placement placement)
    {
        GameObject point = placement.CreateObject(placement.Feet + new Vector2(0f, HeroBuilder.ColliderSize.Y * 0.5f));
        GameObject light = placement.Runtime.CreateObject("Light", point.Transform);
        light.Transform.LocalPosition = new Vector3(0f, -0.35f, 0.1f);
        SpriteRenderer sprite = light.AddComponent<SpriteRenderer>();
        sprite.Sprite = HeroArt.SpiritIcon;
        sprite.Size = LightSize;
        sprite.Color = new Color(1f, 1f, 1f, 0.55f);
        sprite.SortingOrder = GroundOrder.Props;
        return point;
    }
}
