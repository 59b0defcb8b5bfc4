using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Camera;

/// <summary>A zoom area (tag "ZoomTrigger"): the hero entering it hands its field of view to the camera.</summary>
public sealed class ZoomTrigger : Behaviour
{
    /// <summary>Field of view, degrees; 50, 60, 70 and 90 also retune the look-ahead.</summary>
    public float zoomValue;
}
