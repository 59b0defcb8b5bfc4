using System.Numerics;

namespace Quiver.Engine.Rendering;

/// <summary>One point of a line or trail as the host draws it: world position, full width in world units and colour.</summary>
public readonly record struct StripPoint(Vector3 Position, float Width, Color Color);
