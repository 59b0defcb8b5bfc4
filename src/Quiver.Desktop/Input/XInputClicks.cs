namespace Quiver.Desktop.Input;

/// <summary>
/// Counts left-button presses and releases as the X server sees them, from XInput2 raw button events on a
/// connection of its own. Raylib samples the mouse once a frame and loses a click whose press and release
/// fall between two frames (a touchpad's tap-to-click); these counts let the pointer turn such a click
/// into a tap. Without X or XInput2 it counts nothing.
/// </summary>
internal sealed unsafe class XInputClicks : IDisposable
{
    private const int LeftButton = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;

    private readonly XInputConnection connection;

    private XInputClicks(XInputConnection connection) => this.connection = connection;

    /// <summary>Listens on the X display of the environment, or returns null where that cannot be done (no X, no XInput 2).</summary>
    public static XInputClicks? Open() => XInputConnection.Open(RawButtonPress, RawButtonRelease) is { } connection ? new XInputClicks(connection) : null;

    /// <summary>Presses and releases of the left button since the last call.</summary>
    public RawClicks Take()
    {
        int presses = 0;
        int releases = 0;
        while (connection.Next(out int type, out byte* rawEvent))
        {
            if (*(int*)(rawEvent + XInputConnection.RawEventDetail) != LeftButton) continue;
            if (type == RawButtonPress) presses++;
            else if (type == RawButtonRelease) releases++;
        }
        return new RawClicks(presses, releases);
    }

    public void Dispose() => connection.Dispose();
}
