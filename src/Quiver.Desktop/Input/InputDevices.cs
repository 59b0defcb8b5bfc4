using Quiver.Desktop.Window;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>Keyboard, mouse, touch and gamepad, copied into the game's input state before each frame.</summary>
internal sealed class InputDevices(bool developerMode)
{
    private readonly KeyboardDevice keyboard = new(developerMode);

    public PointerDevice Pointer { get; } = new();

    public GamepadDevice Gamepad { get; } = new();

    public void Poll(InputState input, GameViewport viewport)
    {
        keyboard.Poll(input);
        Pointer.Poll(input, viewport);
        Gamepad.Poll(input);
    }
}
