namespace Quiver.Engine.Audio.Synthesis;

/// <summary>Which side of the cutoff a filter keeps.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
}
