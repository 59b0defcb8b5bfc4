using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>A crystal that pulls the hero into itself when an arrow hits it; a moving one then carries the hero.</summary>
public sealed class TeleportCrystal : Behaviour
{
    /// <summary>The crystal is carrying the hero now.</summary>
    public bool moving;

    /// <summary>Ends the crystal's own travel; called by the crystal and when the game manager ends the teleport.</summary>
    public void StopMovingTeleport() => moving = false;
}
