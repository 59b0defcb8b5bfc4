namespace Quiver.Game.Levels;

/// <summary>A stretch of walkable surface from one x to another, straight between its two heights.</summary>
public readonly record struct Surface(float FromX, float ToX, float FromTop, float ToTop)
{
    public bool Spans(float x, float tolerance) => x >= FromX - tolerance && x <= ToX + tolerance;

    public float TopAt(float x) => ToX == FromX ? MathF.Max(FromTop, ToTop) : FromTop + (ToTop - FromTop) * Math.Clamp((x - FromX) / (ToX - FromX), 0f, 1f);
}
