using Quiver.Desktop.Window;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>Keyboard, mouse, touch and gamepad, copied into the game's input state before each frame.</summary>
/// <param name="withheldKeys">Keys the game does not see (its developer keys, without --dev).</param>
internal sealed class InputDevices(IReadOnlySet<Key> withheldKeys, IDeviceReader reader)
{
    private readonly KeyboardDevice keyboard = new(withheldKeys, reader);

    public PointerDevice Pointer { get; } = new(reader);

    public GamepadDevice Gamepad { get; } = new(reader);

    public void Poll(InputState input, GameViewport viewport)
    {
        keyboard.Poll(input);
        Pointer.Poll(input, viewport);
        Gamepad.Poll(input);
    }
}
