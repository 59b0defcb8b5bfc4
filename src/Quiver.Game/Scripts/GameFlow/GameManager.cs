using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>The level's manager of time, screen effects and teleports.</summary>
public sealed class GameManager : Behaviour
{
    /// <summary>A teleport is carrying the hero.</summary>
    public bool playerIsTeleporting;

    public void TeleportCancel() { }
}
