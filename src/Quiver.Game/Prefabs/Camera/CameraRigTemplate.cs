using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs.Forest;
using Quiver.Game.Scripts.Camera;

namespace Quiver.Game.Prefabs.Camera;

/// <summary>The following camera rig with "Main Camera" below it; it starts beside its target, wherever it is drawn.</summary>
public sealed class CameraRigTemplate : Template
{
    /// <summary>What the rig follows, placed before it in the file.</summary>
    public GameObject? target;
    public Color sky = Color.FromHex("#cfe8d0");
    /// <summary>Sprite id of the sky behind everything.</summary>
    public string skySprite = ForestArt.Sky;

    public override GameObject Build(Placement placement)
    {
        if (target == null) throw new InvalidOperationException($"The camera rig '{placement.Name}' needs a target to follow, placed before it: data-target=\"Player\".");
        CameraFollow follow = CameraRigBuilder.Build(placement.Runtime, placement.Parent, target.Transform, sky, skySprite);
        follow.GameObject.Name = placement.Name;
        follow.yValue = target.Transform.Position.Y;
        return follow.GameObject;
    }
}
