using System.Numerics;

namespace Quiver.Game.Prefabs.Arrows;

/// <summary>What tells the two arrows apart: pool key, sprite, sprite size, hit-circle radius and shaft-trigger thickness (units).</summary>
public sealed record ArrowShape(string Name, string Sprite, Vector2 Size, float TipRadius, float ShaftThickness);
