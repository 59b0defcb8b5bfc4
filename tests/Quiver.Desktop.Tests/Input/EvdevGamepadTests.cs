/*
 * Checks how EvdevGamepad picks a device from its capability bits and then reads that device's
 * event file. Device builds a small copy of the two folders Open looks in, with a named pipe as
 * the event file. The test then writes input records into the pipe as a kernel driver would, and
 * closing the writing end plays the part of unplugging.
 */
using System.Runtime.InteropServices;
using Quiver.Desktop.Input;
using static Quiver.Desktop.Tests.Input.InputEventRecords;

namespace Quiver.Desktop.Tests.Input;

/// <summary>Finding the gamepad's event file and reading it without waiting, on a stand-in folder whose pad is a named pipe.</summary>
public sealed class EvdevGamepadTests : IDisposable
{
    // Key capabilities as /sys lists them, highest word first.
    private const string GamepadKeys = "7cdb000000000000 0 0 0 0";
    /// <summary>
    /// Each word is 64 bits in hexadecimal and the last one holds codes 0 to 63. Here the fifth
    /// word from the right has bits 16 to 20 set, which gives codes 4 × 64 + 16 = 272 to 276, below
    /// the south button's 304.
    /// </summary>
    private const string MouseKeys = "1f0000 0 0 0 0";
    private const string KeyboardKeys = "1000000000007 ff9f207ac14057ff febeffdfffefffff fffffffffffffffe";
    /// <summary>
    /// A near miss: bits 32 to 47 of the fifth word are codes 288 to 303, ending one short of the
    /// south button.
    /// </summary>
    private const string JoystickKeys = "ffff00000000 0 0 0 0";
    /// <summary>
    /// Octal 600: the owner may read and write, others may do nothing.
    /// </summary>
    private const uint OwnerReadWrite = 0x180;

    private readonly string root = Directory.CreateTempSubdirectory("quiver-evdev-").FullName;

    private string ClassFolder => Path.Combine(root, "class");

    private string DeviceFolder => Path.Combine(root, "dev");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The last case has the newline that Device also writes after the capabilities, so parsing
    /// must put up with it.
    /// </summary>
    [Theory]
    [InlineData(GamepadKeys, true)]
    [InlineData(MouseKeys, false)]
    [InlineData(KeyboardKeys, false)]
    [InlineData(JoystickKeys, false)]
    [InlineData("0\n", false)]
    public void Only_a_device_with_a_south_face_button_is_a_gamepad(string capabilities, bool gamepad) =>
        Assert.Equal(gamepad, EvdevGamepad.ReportsKey(capabilities, EvdevPadEvents.ButtonSouth));

    [Fact]
    public void The_lowest_numbered_gamepad_is_read_without_waiting_until_it_is_unplugged()
    {
        Device(2, MouseKeys);
        Device(10, GamepadKeys);
        // Created after device 10 and sorting after it as text, so only a comparison by number
        // picks event3. Device 2 is lower still, but it is a mouse.
        Device(3, GamepadKeys);
        using EvdevGamepad gamepad = EvdevGamepad.Open(ClassFolder, DeviceFolder)!;
        Assert.NotNull(gamepad);

        // Opening a pipe for writing waits for a reader, so the gamepad must be open already. With
        // no buffer, each Write reaches the pipe at once.
        using (var pipe = new FileStream(Path.Combine(DeviceFolder, "event3"), FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0))
        {
            // An open pipe with nothing in it is still a connected pad: the read succeeds with an
            // empty frame and does not wait.
            Assert.True(gamepad.TryRead(out PadButtonFrame quiet));
            Assert.Equal(default, quiet);

            pipe.Write(Of(Key(EvdevPadEvents.ButtonSouth, Pressed), Key(EvdevPadEvents.ButtonSouth, Released), Key(EvdevPadEvents.ButtonEast, Pressed)));
            Assert.True(gamepad.TryRead(out PadButtonFrame frame));
            // South went down and up again, so it counts as pressed but not held; East stayed down
            // and is both.
            Assert.Equal(new PadButtonFrame(Held: PadButtons.East, Pressed: PadButtons.South | PadButtons.East), frame);
        }

        // With its only writer closed the pipe reports its end, which the gamepad must tell apart
        // from having no events yet.
        Assert.False(gamepad.TryRead(out _));
    }

    [Theory]
    [InlineData("no input folders")]
    [InlineData("a gamepad listed but its event file missing")]
    [InlineData("only a mouse")]
    public void Without_a_readable_gamepad_there_is_none(string situation)
    {
        // The first situation matches neither condition, so not even the folders exist.
        if (situation == "a gamepad listed but its event file missing") Device(4, GamepadKeys, eventFile: false);
        if (situation == "only a mouse") Device(1, MouseKeys);

        Assert.Null(EvdevGamepad.Open(ClassFolder, DeviceFolder));
    }

    /// <summary>An input device: its capabilities under the class folder, its event file a named pipe.</summary>
    private void Device(int number, string keys, bool eventFile = true)
    {
        string capabilities = Directory.CreateDirectory(Path.Combine(ClassFolder, $"event{number}", "device", "capabilities")).FullName;
        File.WriteAllText(Path.Combine(capabilities, "key"), keys + "\n");
        Directory.CreateDirectory(DeviceFolder);
        if (eventFile) Assert.Equal(0, mkfifo(Path.Combine(DeviceFolder, $"event{number}"), OwnerReadWrite));
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
