using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Game.Scripts.Player;

/// <summary>Animated spikes: their animation switches the hurting area on as they come out and off as they go back.</summary>
public sealed class SpikeScript : Behaviour
{
    public BoxCollider? boxColider;

    public void ActivateCollider()
    {
        if (boxColider != null) boxColider.Enabled = true;
    }

    public void DeActivateCollider()
    {
        if (boxColider != null) boxColider.Enabled = false;
    }
}
