namespace Quiver.Game.Prefabs.Hazards;

/// <summary>Sprite ids of the hero's hazards: spikes, breakable doors and thorns.</summary>
public static class HazardArt
{
    public const string Spikes = "Art/Hazards/spikes.svg";
    public const string SpikeSlot = "Art/Hazards/spike_slot.svg";
    public const string Door = "Art/Hazards/door.svg";
    public const string DoorFrame = "Art/Hazards/door_frame.svg";
    public const string Splinter = "Art/Hazards/splinter.svg";
    public const string Thorns = "Art/Hazards/thorns.svg";
}
