using Raylib_cs;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>
/// Copies the keyboard into the input state: keys, the jump button and typed characters. Presses come
/// from the window's queue of pressed keys, which keeps a key pressed and let go between two frames:
/// the game gets it as a tap.
/// </summary>
/// <param name="withheldKeys">Keys the game does not see (its developer keys, without --dev).</param>
internal sealed class KeyboardDevice(IReadOnlySet<Key> withheldKeys, IDeviceReader reader)
{
    private static readonly KeyboardKey[] JumpKeys = [KeyboardKey.Space, KeyboardKey.W, KeyboardKey.Up];

    public void Poll(InputState input)
    {
        // Alt+Enter is the window's fullscreen switch, so its Enter must not also press a menu's sign.
        bool hostChord = reader.IsKeyDown(KeyboardKey.LeftAlt) || reader.IsKeyDown(KeyboardKey.RightAlt);
        foreach (Key key in KeyboardMap.EngineKeys)
            if (Reaches(key, hostChord)) input.SetKey(key, reader.IsKeyDown(KeyboardMap.ToRaylib(key)));

        bool jumpHeld = false;
        foreach (KeyboardKey key in JumpKeys) jumpHeld |= reader.IsKeyDown(key);
        input.SetButton(InputState.JumpButton, jumpHeld);

        for (KeyboardKey pressed = reader.NextKeyPressed(); pressed != KeyboardKey.Null; pressed = reader.NextKeyPressed())
        {
            // On a slow frame the whole chord can be pressed and let go before the poll sees Alt held.
            hostChord |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (KeyboardMap.TryToEngine(pressed, out Key key) && Reaches(key, hostChord)) input.PressKey(key);
            if (Array.IndexOf(JumpKeys, pressed) >= 0) input.PressButton(InputState.JumpButton);
        }

        for (int codepoint = reader.NextCharacter(); codepoint != 0; codepoint = reader.NextCharacter())
            foreach (char character in char.ConvertFromUtf32(codepoint))
                input.TypeCharacter(character);
    }

    private bool Reaches(Key key, bool hostChord) => !withheldKeys.Contains(key) && !(hostChord && key == Key.Enter);
}
