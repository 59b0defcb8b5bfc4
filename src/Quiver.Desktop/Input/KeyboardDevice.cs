using Raylib_cs;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>Copies the keyboard into the input state: keys, the jump button and typed characters.</summary>
/// <param name="withheldKeys">Keys the game does not see (its developer keys, without --dev).</param>
internal sealed class KeyboardDevice(IReadOnlySet<Key> withheldKeys)
{
    private static readonly KeyboardKey[] JumpKeys = [KeyboardKey.Space, KeyboardKey.W, KeyboardKey.Up];

    public void Poll(InputState input)
    {
        foreach (Key key in KeyboardMap.EngineKeys)
        {
            if (withheldKeys.Contains(key)) continue;
            KeyboardKey raylibKey = KeyboardMap.ToRaylib(key);
            input.SetKey(key, Raylib.IsKeyDown(raylibKey));
            if (Raylib.IsKeyPressed(raylibKey)) input.PressKey(key);
        }

        bool jumpHeld = false;
        bool jumpPressed = false;
        foreach (KeyboardKey key in JumpKeys)
        {
            jumpHeld |= Raylib.IsKeyDown(key);
            jumpPressed |= Raylib.IsKeyPressed(key);
        }
        input.SetButton(InputState.JumpButton, jumpHeld);
        if (jumpPressed) input.PressButton(InputState.JumpButton);

        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
            foreach (char character in char.ConvertFromUtf32(codepoint))
                input.TypeCharacter(character);
    }
}
