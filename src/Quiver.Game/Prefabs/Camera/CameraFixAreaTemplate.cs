using Quiver.Game.Scripts.Camera;

namespace Quiver.Game.Prefabs.Camera;

/// <summary>A camera-fix area, drawn as a trigger outline: while the hero is inside, the camera's height moves by <c>data-valueToFixNegativeDown</c> units.</summary>
public sealed class CameraFixAreaTemplate : TriggerAreaTemplate<CameraFix>;
