using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>A golden apple, placed by its centre; an arrow splits it and counts one step of the apple combo.</summary>
public sealed class GoldenAppleTemplate : Template
{
    /// <summary>Share of the world's gravity the whole apple falls with; 0 keeps it hovering where it is drawn.</summary>
    public float gravityScale = GoldenAppleTemplates.AppleGravityScale;

    public override GameObject Build(Placement placement)
    {
        GameObject apple = GoldenAppleTemplates.GoldenApple(placement.Runtime, placement.Name, placement.Center, placement.Parent).GameObject;
        apple.GetComponent<Body>()!.GravityScale = gravityScale;
        return apple;
    }
}
