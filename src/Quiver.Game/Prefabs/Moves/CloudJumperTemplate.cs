using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Moves;

/// <summary>A cloud of the bird sections, placed by its centre and as big as drawn: touching it there makes the bird flap.</summary>
public sealed class CloudJumperTemplate : Template
{
    /// <summary>Share of the picture that counts as touching the cloud.</summary>
    public const float AreaShare = 0.75f;
    /// <summary>Units up and down and seconds of the cloud's drift.</summary>
    public const float DriftHeight = 0.15f;
    public const float DriftSeconds = 3f;

    public override GameObject Build(Placement placement)
    {
        GameObject cloud = placement.CreateObject(placement.Center);
        cloud.Tag = Tags.CloudJumper;
        cloud.Layer = Layers.Triggers;
        GameObject picture = placement.Runtime.CreateObject("Sprite", cloud.Transform);
        picture.WithSprite(MovesArt.Cloud, placement.Size, order: GroundOrder.Props + 1);
        TriggerArea.Box(cloud, placement.Size * AreaShare, Vector2.Zero);
        cloud.AddComponent<Animator>().Controller = Drift;
        return cloud;
    }

    private static AnimatorController Drift => BuiltDrift.Value;
    private static readonly Lazy<AnimatorController> BuiltDrift = Engine.Animation.Controller.Lazy("cloud drift", c => c
        .State("drift", Clip.Named("drift").Length(DriftSeconds).Loop()
            .PositionY("Sprite", (0f, 0f), (DriftSeconds * 0.5f, DriftHeight), (DriftSeconds, 0f)).Smooth()));
}
