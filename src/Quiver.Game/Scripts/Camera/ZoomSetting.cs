using System.Numerics;

namespace Quiver.Game.Scripts.Camera;

/// <summary>One known zoom: its field of view (degrees), look-ahead (units) and the arrow killers' local x-y.</summary>
public readonly record struct ZoomSetting(float FieldOfView, float LookAhead, Vector2 Right, Vector2 Top, Vector2 Bottom, Vector2 Left);
