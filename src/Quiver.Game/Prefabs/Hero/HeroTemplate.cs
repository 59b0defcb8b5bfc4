using Quiver.Engine.Core;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>The hero, placed by its feet at the bottom centre of its picture and named by the placement (levels look it up as "Player").</summary>
public sealed class HeroTemplate : Template
{
    /// <summary>Units per second at full run.</summary>
    public float levelRunSpeed = 9f;

    public override GameObject Build(Placement placement)
    {
        PlayerScript hero = HeroBuilder.Build(placement.Runtime, placement.Parent, placement.Feet, levelRunSpeed);
        hero.GameObject.Name = placement.Name;
        return hero.GameObject;
    }
}
