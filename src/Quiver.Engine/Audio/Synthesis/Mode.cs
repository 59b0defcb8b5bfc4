namespace Quiver.Engine.Audio.Synthesis;

/// <summary>The seven modes of the major scale; the value is the major-scale degree (0-based) the mode starts on.</summary>
public enum Mode
{
    Ionian,
    Dorian,
    Phrygian,
    Lydian,
    Mixolydian,
    Aeolian,
    Locrian,
}
