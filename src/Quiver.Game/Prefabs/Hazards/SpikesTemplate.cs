using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Hazards;

/// <summary>
/// A spike bed set into the ground, placed by its feet on the surface: the spikes slide out of their
/// slot, hold, and sink back, and hurt only while out (their animation switches the area). The hero
/// caught is held for a second and put back at <c>data-respawnPosition</c>.
/// </summary>
public sealed class SpikesTemplate : Template
{
    public static readonly Vector2 SpikesSize = new(2f, 0.8f);
    public static readonly Vector2 SlotSize = new(2.2f, 0.4f);
    /// <summary>The hurting area while the spikes are out, from the feet.</summary>
    public static readonly Vector2 HurtSize = new(1.8f, 0.6f);
    public const float HurtHeight = 0.35f;
    /// <summary>Spike heights, centre above the surface: sunk behind the soil, and out.</summary>
    public const float DownY = -0.5f;
    public const float UpY = 0.42f;
    public const float CycleSeconds = 2.6f;
    public const string SpikesPath = "Spikes";
    public const string SoundPath = "SpikeSfx";

    /// <summary>Where in its cycle the bed starts, 0 to 1, so neighbouring beds take turns.</summary>
    public float phase;

    public override GameObject Build(Placement placement)
    {
        GameObject bed = placement.CreateObject(placement.Feet);
        // Behind the soil, so a sunk bed is hidden in the ground.
        bed.DrawnChild(SpikesPath, HazardArt.Spikes, SpikesSize, new Vector3(0f, DownY, 0f), GroundOrder.Soil - 1);
        bed.DrawnChild("Slot", HazardArt.SpikeSlot, SlotSize, new Vector3(0f, -0.1f, 0f), GroundOrder.Cap + 1);

        bed.Layer = Layers.Triggers;
        BoxCollider hurt = TriggerArea.Box(bed, HurtSize, new Vector2(0f, HurtHeight));
        hurt.Enabled = false;
        bed.AddComponent<SpikeScript>().boxColider = hurt;
        bed.AddComponent<DamageTriggerScript>().isSpikes = true;

        SwitchedSound.Create(placement.Runtime, bed.Transform, SoundPath, SoundIds.Spikes, volume: 0.6f);

        Animator animator = bed.AddComponent<Animator>();
        animator.Controller = Controller;
        if (phase > 0f) animator.Play("cycle", 0, phase);
        return bed;
    }

    // The sound object is switched on as the spikes come out: it plays once each time.
    private static AnimatorController Controller => BuiltController.Value;
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("spikes", c => c
        .State("cycle", Clip.Named("cycle").Length(CycleSeconds).Loop()
            .PositionY(SpikesPath, (0f, DownY), (1.1f, DownY), (1.22f, UpY + 0.08f), (1.3f, UpY), (2.2f, UpY), (2.42f, DownY), (CycleSeconds, DownY))
            .Active(SoundPath, (0f, false), (1.08f, true), (2f, false))
            .Event(1.16f, nameof(SpikeScript.ActivateCollider))
            .Event(2.32f, nameof(SpikeScript.DeActivateCollider))));
}
