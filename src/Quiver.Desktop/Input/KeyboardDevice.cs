using Raylib_cs;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>
/// Copies the keyboard into the input state: keys, the jump button and typed characters. Presses come
/// from the window's queue of pressed keys, which keeps a key pressed and let go between two frames:
/// the game gets it as a tap. A key pressed again before the frame saw the first press waits until the
/// game has seen the key let go, so every press is a tap of its own, in the order pressed (a menu moves
/// once per press, not once per held key).
/// </summary>
/// <param name="withheldKeys">Keys the game does not see (its developer keys, without --dev).</param>
internal sealed class KeyboardDevice(IReadOnlySet<Key> withheldKeys, IDeviceReader reader)
{
    private static readonly KeyboardKey[] JumpKeys = [KeyboardKey.Space, KeyboardKey.W, KeyboardKey.Up];

    private readonly Queue<KeyboardKey> waiting = new();
    private List<KeyboardKey> tappedThisFrame = new();
    private List<KeyboardKey> tappedLastFrame = new();
    private bool jumpTappedLastFrame;
    /// <summary>An Alt was held or tapped before the presses still waiting, so an Enter among them stays the window's.</summary>
    private bool altBeforeWaiting;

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
            waiting.Enqueue(pressed);
        hostChord = TapWaitingKeys(input, hostChord || altBeforeWaiting);
        altBeforeWaiting = hostChord && waiting.Count > 0;

        for (int codepoint = reader.NextCharacter(); codepoint != 0; codepoint = reader.NextCharacter())
            foreach (char character in char.ConvertFromUtf32(codepoint))
                input.TypeCharacter(character);
    }

    /// <summary>
    /// Taps the waiting presses up to one of a key (or of the jump button) tapped this frame or the last:
    /// that one waits for a frame with it up between its taps.
    /// </summary>
    /// <returns>Whether an Alt is held or was tapped, so an Enter after it is the window's.</returns>
    private bool TapWaitingKeys(InputState input, bool hostChord)
    {
        (tappedLastFrame, tappedThisFrame) = (tappedThisFrame, tappedLastFrame);
        tappedThisFrame.Clear();
        bool jumpTapped = false;
        while (waiting.TryPeek(out KeyboardKey pressed))
        {
            bool jumps = Array.IndexOf(JumpKeys, pressed) >= 0;
            if (tappedThisFrame.Contains(pressed) || tappedLastFrame.Contains(pressed) || (jumps && (jumpTapped || jumpTappedLastFrame))) break;
            waiting.Dequeue();
            // On a slow frame the whole chord can be pressed and let go before the poll sees Alt held.
            hostChord |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            // A key the game does not get has no taps to keep apart.
            if (KeyboardMap.TryToEngine(pressed, out Key key) && Reaches(key, hostChord))
            {
                input.PressKey(key);
                tappedThisFrame.Add(pressed);
            }
            if (!jumps) continue;
            input.PressButton(InputState.JumpButton);
            jumpTapped = true;
        }
        jumpTappedLastFrame = jumpTapped;
        return hostChord;
    }

    private bool Reaches(Key key, bool hostChord) => !withheldKeys.Contains(key) && !(hostChord && key == Key.Enter);
}
