namespace Quiver.Game.Scripts.Vocabulary;

/// <summary>Physics layers of the levels. Behaviours never name a layer in code: masks are authored from these.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    /// <summary>Solid level ground: standing on it lets the camera re-level.</summary>
    public const int Ground = 8;
    /// <summary>Things the hero stands on that are not solid ground (props, moving platforms, clouds).</summary>
    public const int Platform = 9;
    public const int Player = 10;
    public const int Arrow = 11;
    public const int Shard = 12;
    public const int Enemy = 13;
    /// <summary>Trigger areas that only report overlaps.</summary>
    public const int Triggers = 14;
    /// <summary>Obstacles the hero can run face-first into.</summary>
    public const int Obstacle = 15;
    public const int Effects = 16;
    /// <summary>Broken pieces that land on the ground and platforms and touch nothing else.</summary>
    public const int Debris = 17;
    /// <summary>Shields: arrows and bombs strike them; the hero passes through to the one who holds it.</summary>
    public const int Shield = 18;
    /// <summary>The "Enemy" areas over solid creatures: only the hero feels them; arrows strike the solid body inside.</summary>
    public const int HurtArea = 19;
}
