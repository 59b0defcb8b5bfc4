namespace Quiver.Benchmarks;

/// <summary>What the frame benchmark's scene holds besides its 1,000 behaviours.</summary>
public enum BenchScene
{
    BehavioursOnly,
    /// <summary>500 bodies that have fallen on the ground and gone to sleep.</summary>
    SettledBodies,
    /// <summary>The same 500 bodies, kept awake.</summary>
    AwakeBodies,
    /// <summary>200 animators, 50 particle systems, 300 sprites and a canvas of widgets, beside the behaviours.</summary>
    Models,
}
