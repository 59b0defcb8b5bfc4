using Quiver.Engine.Core;
using Quiver.Game.Prefabs.Enemies;

namespace Quiver.Game.Prefabs.Creatures;

/// <summary>The procedural walker on the surface at the bottom centre of its picture, walking at <see cref="speed"/> units a second (negative: towards −x).</summary>
public sealed class ProceduralWalkerTemplate : Template
{
    public float speed = 3f;
    public bool waitsOffStage;

    public override GameObject Build(Placement placement)
    {
        GameObject walker = CreatureParts.Place(placement, CrawlerTemplates.Crawler(placement.Runtime, speed), placement.Feet);
        if (waitsOffStage) walker.SetActive(false);
        return walker;
    }
}
