using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Game.Prefabs.Enemies;

namespace Quiver.Game.Prefabs.Creatures;

/// <summary>
/// A crawling spider on the surface at the bottom centre of its picture, or, hanging <see cref="upsideDown"/>, from
/// the ceiling at its top centre. With <see cref="waitsOffStage"/> it starts switched off until an Activator shows it.
/// </summary>
public sealed class SpiderTemplate : Template
{
    public bool upsideDown;
    public bool otherWay;
    public bool fast;
    public bool staticWalking;
    public bool waitsOffStage;

    public override GameObject Build(Placement placement)
    {
        Vector2 surface = upsideDown ? new Vector2(placement.Center.X, placement.Max.Y) : placement.Feet;
        GameObject spider = CreatureParts.Place(placement, SpiderTemplates.Spider(placement.Runtime, upsideDown, otherWay, fast, staticWalking), surface);
        if (waitsOffStage) spider.SetActive(false);
        return spider;
    }
}
