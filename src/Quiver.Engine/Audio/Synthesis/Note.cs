namespace Quiver.Engine.Audio.Synthesis;

/// <summary>Pitch classes; the value is semitones above C.</summary>
public enum Note
{
    C,
    CSharp,
    D,
    DSharp,
    E,
    F,
    FSharp,
    G,
    GSharp,
    A,
    ASharp,
    B,
}
