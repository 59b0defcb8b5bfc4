using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>
/// A boulder that crashes down from above when the hero comes near: its fall is a clip that calls the falling and
/// landing sounds (with a camera shake). Placed by the boulder's picture where it comes to rest.
/// </summary>
public sealed class FallingRockTemplate : Template
{
    public const float FallHeight = 9f;
    public const float FallSeconds = 0.55f;
    /// <summary>Units ahead of the rock where the hero sets it off.</summary>
    public float triggerLead = 9f;

    private static readonly AnimatorController Controller = Quiver.Engine.Animation.Controller.Build("falling rock", c => c
        .State("fall", Clip.Named("fall")
            .PositionY("Rock", (0f, FallHeight), (FallSeconds, 0f), (FallSeconds + 0.12f, 0.35f), (FallSeconds + 0.26f, 0f))
            .RotationZ("Rock", (0f, 40f), (FallSeconds, 0f))
            .Event(0f, nameof(FallingRockScript.PlayFalling))
            .Event(FallSeconds, nameof(FallingRockScript.PlayLanding))));

    public override GameObject Build(Placement placement)
    {
        GameObject holder = placement.CreateObject(placement.Center);
        GameObject rock = placement.Runtime.CreateObject("Rock", holder.Transform);
        rock.Tag = Tags.Ground;
        rock.Layer = Layers.Obstacle;
        rock.WithCircle(Math.Min(placement.Size.X, placement.Size.Y) * 0.45f);
        MechanicsParts.Picture(placement.Runtime, rock.Transform, MechanicsArt.Rock, placement.Size);
        holder.AddComponent<Animator>().Controller = Controller;
        holder.AddComponent<FallingRockScript>();
        MechanicsParts.SharedSound(placement.Runtime, placement.Level.World, ObjectNames.RockFallingSfx, SoundIds.RockFall);
        MechanicsParts.SharedSound(placement.Runtime, placement.Level.World, ObjectNames.LandingRockSfx, SoundIds.RockLand);
        holder.SetActive(false);

        GameObject area = MechanicsParts.Tripline(placement, placement.Name + "Trigger", new Vector2(placement.Center.X - triggerLead, placement.Min.Y));
        area.AddComponent<ActivatorScript>().objectToActivate = holder;
        return holder;
    }
}
