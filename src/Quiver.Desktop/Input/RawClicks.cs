namespace Quiver.Desktop.Input;

/// <summary>Left-button presses and releases the display reported since the pointer last looked.</summary>
internal readonly record struct RawClicks(int Presses, int Releases)
{
    public static RawClicks operator +(RawClicks a, RawClicks b) => new(a.Presses + b.Presses, a.Releases + b.Releases);
}
