using Raylib_cs;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>
/// Copies the keyboard into the input state: keys, the jump button and typed characters. Presses come
/// from the window's queue of pressed keys, which keeps a key pressed and let go between two frames:
/// the game gets it as a tap. Quick presses reach the game one a frame, in the order pressed, and a key
/// pressed again waits until the game has seen it let go: every press is a tap of its own (a menu moves
/// once per press, not once per held key), and an Escape that closes a panel comes before the Right
/// pressed just after it, which then moves the menu below.
/// </summary>
/// <param name="withheldKeys">Keys the game does not see (its developer keys, without --dev).</param>
internal sealed class KeyboardDevice(IReadOnlySet<Key> withheldKeys, IDeviceReader reader)
{
    private static readonly KeyboardKey[] JumpKeys = [KeyboardKey.Space, KeyboardKey.W, KeyboardKey.Up];

    private readonly Queue<Press> waiting = new();
    private KeyboardKey tappedLastFrame = KeyboardKey.Null;
    private bool jumpTappedLastFrame;

    public void Poll(InputState input)
    {
        // Alt+Enter is the window's fullscreen switch, so its Enter must not also press a menu's sign.
        bool altHeld = reader.IsKeyDown(KeyboardKey.LeftAlt) || reader.IsKeyDown(KeyboardKey.RightAlt);
        // On a slow frame the whole chord can be pressed and let go before the poll sees Alt held.
        bool afterAlt = altHeld;
        for (KeyboardKey pressed = reader.NextKeyPressed(); pressed != KeyboardKey.Null; pressed = reader.NextKeyPressed())
        {
            afterAlt |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            waiting.Enqueue(new Press(pressed, afterAlt));
        }
        TapWaitingKeys(input, altHeld);

        // A key whose press still waits reads as up until its tap, so it is not down twice.
        foreach (Key key in KeyboardMap.EngineKeys)
        {
            KeyboardKey raylibKey = KeyboardMap.ToRaylib(key);
            if (Reaches(key, altHeld)) input.SetKey(key, reader.IsKeyDown(raylibKey) && !Waits(raylibKey));
        }
        bool jumpHeld = false;
        foreach (KeyboardKey key in JumpKeys) jumpHeld |= reader.IsKeyDown(key) && !Waits(key);
        input.SetButton(InputState.JumpButton, jumpHeld);

        for (int codepoint = reader.NextCharacter(); codepoint != 0; codepoint = reader.NextCharacter())
            foreach (char character in char.ConvertFromUtf32(codepoint))
                input.TypeCharacter(character);
    }

    /// <summary>
    /// Taps the first waiting press the game gets (presses of keys it does not get are dropped on the
    /// way). A key (or the jump button) tapped last frame waits for a frame with it up between its taps.
    /// </summary>
    private void TapWaitingKeys(InputState input, bool altHeld)
    {
        KeyboardKey tapped = KeyboardKey.Null;
        bool jumpTapped = false;
        while (tapped == KeyboardKey.Null && !jumpTapped && waiting.TryPeek(out Press press))
        {
            bool jumps = Array.IndexOf(JumpKeys, press.Key) >= 0;
            bool reaches = KeyboardMap.TryToEngine(press.Key, out Key key) && Reaches(key, altHeld || press.AfterAlt);
            if ((reaches && press.Key == tappedLastFrame) || (jumps && jumpTappedLastFrame)) break;
            waiting.Dequeue();
            if (reaches)
            {
                input.PressKey(key);
                tapped = press.Key;
            }
            if (!jumps) continue;
            input.PressButton(InputState.JumpButton);
            jumpTapped = true;
        }
        (tappedLastFrame, jumpTappedLastFrame) = (tapped, jumpTapped);
    }

    private bool Waits(KeyboardKey key)
    {
        foreach (Press press in waiting)
            if (press.Key == key) return true;
        return false;
    }

    private bool Reaches(Key key, bool afterAlt) => !withheldKeys.Contains(key) && !(afterAlt && key == Key.Enter);

    /// <param name="AfterAlt">An Alt was held or pressed before it, so an Enter stays the window's.</param>
    private readonly record struct Press(KeyboardKey Key, bool AfterAlt);
}
