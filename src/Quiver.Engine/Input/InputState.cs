using System.Numerics;

namespace Quiver.Engine.Input;

/// <summary>
/// What the player is pressing this frame. The host (or a script) writes the held state before a
/// frame; the frame loop latches it, so "down" and "up" mean "changed since the last frame".
/// A press that began and ended between two frames is a tap: held for the one frame it is latched
/// in and up on the next, so every reader (held, down, up, touch phases) sees a whole press.
/// Screen positions are pixels, origin at the top left, y down.
/// </summary>
public sealed class InputState
{
    public const string JumpButton = "Jump";
    /// <summary>Presses the focused menu widget (a gamepad's A).</summary>
    public const string SubmitButton = "Submit";
    /// <summary>Goes back out of a menu (a gamepad's B).</summary>
    public const string CancelButton = "Cancel";
    /// <summary>Move the focus of a menu (a gamepad's pad or stick).</summary>
    public const string NavigateUpButton = "NavigateUp";
    public const string NavigateDownButton = "NavigateDown";
    public const string NavigateLeftButton = "NavigateLeft";
    public const string NavigateRightButton = "NavigateRight";
    private const int PrimaryFingerId = 0;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    // A comparison made once: sorting with an IComparer wraps it in a new delegate on every sort, every frame two fingers are down.
    private static readonly Comparison<Touch> ByFinger = static (a, b) => a.FingerId.CompareTo(b.FingerId);
    private readonly bool[] keysWanted = new bool[KeyCount];
    private readonly bool[] keysTapped = new bool[KeyCount];
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysBefore = new bool[KeyCount];
    private readonly bool[] keysPressedThisFrame = new bool[KeyCount];
    private readonly bool[] keysClaimed = new bool[KeyCount];
    private readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Vector2> fingersWanted = new();
    private readonly Dictionary<int, Vector2> fingersTapped = new();
    private readonly Dictionary<int, Vector2> fingersBefore = new();
    private readonly List<int> tapsToLift = new();
    private readonly List<Touch> touches = new();
    private readonly List<char> typedWanted = new();
    private readonly List<char> typed = new();
    private Vector2? hoverWanted;

    // Host side.

    public void SetKey(Key key, bool held) => keysWanted[(int)key] = held;

    /// <summary>A press that may already be over (a tap between frames): the key is down for the next frame at least.</summary>
    public void PressKey(Key key) => keysTapped[(int)key] = true;

    public void SetButton(string name, bool held) => Button(name).Wanted = held;

    /// <summary>A press of a named button that may already be over: down for the next frame at least.</summary>
    public void PressButton(string name) => Button(name).Tapped = true;

    /// <summary>Places a finger (or the mouse, as finger 0) on the screen, or moves it.</summary>
    public void SetFinger(int fingerId, Vector2 position) => fingersWanted[fingerId] = position;

    /// <summary>A finger that landed and lifted between two frames: it begins next frame and ends the frame after.</summary>
    public void TapFinger(int fingerId, Vector2 position) => fingersTapped[fingerId] = position;

    public void LiftFinger(int fingerId) => fingersWanted.Remove(fingerId);

    /// <summary>Where a mouse rests over the screen without a press; null when there is no such pointer (touch, or outside the view).</summary>
    public void SetHover(Vector2? position) => hoverWanted = position;

    public void TypeCharacter(char character) => typedWanted.Add(character);

    // Game side.

    public bool GetKey(Key key) => keysHeld[(int)key] && !keysClaimed[(int)key];

    public bool GetKeyDown(Key key) => RawKeyDown(key) && !keysClaimed[(int)key];

    public bool GetKeyUp(Key key) => RawKeyUp(key) && !keysClaimed[(int)key];

    public bool GetButton(string name) => buttons.TryGetValue(name, out ButtonState? state) && state.Held && !state.Claimed;

    public bool GetButtonDown(string name) => buttons.TryGetValue(name, out ButtonState? state) && state.Down && !state.Claimed;

    public bool GetButtonUp(string name) => buttons.TryGetValue(name, out ButtonState? state) && state.Up && !state.Claimed;

    /// <summary>Every finger this frame, including those lifted since the last frame (phase Ended).</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public bool PointerHeld => fingersBefore.ContainsKey(PrimaryFingerId) && PrimaryPhase != TouchPhase.Ended;

    public bool PointerDown => PrimaryPhase == TouchPhase.Began;

    public bool PointerUp => PrimaryPhase == TouchPhase.Ended;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Where the mouse rests without a press this frame, or null.</summary>
    public Vector2? HoverPosition { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    private TouchPhase? PrimaryPhase
    {
        get
        {
            foreach (Touch touch in touches)
                if (touch.FingerId == PrimaryFingerId) return touch.Phase;
            return null;
        }
    }

    // Engine side.

    /// <summary>
    /// The interface used this key this frame (an open menu navigating): behaviours read it as not
    /// pressed until it is let go, so a menu's Space is not also the hero's jump.
    /// </summary>
    internal void Claim(Key key)
    {
        if (keysHeld[(int)key] || keysBefore[(int)key]) keysClaimed[(int)key] = true;
    }

    internal void ClaimButton(string name)
    {
        if (buttons.TryGetValue(name, out ButtonState? state) && (state.Held || state.Before)) state.Claimed = true;
    }

    /// <summary>Held as the devices said, whether or not the interface claimed it (what a recording keeps).</summary>
    internal bool RawKey(Key key) => keysHeld[(int)key];

    internal bool RawKeyDown(Key key) => keysHeld[(int)key] && (!keysBefore[(int)key] || keysPressedThisFrame[(int)key]);

    internal bool RawKeyUp(Key key) => !keysHeld[(int)key] && keysBefore[(int)key];

    internal bool RawButton(string name) => buttons.TryGetValue(name, out ButtonState? state) && state.Held;

    internal bool RawButtonDown(string name) => buttons.TryGetValue(name, out ButtonState? state) && state.Down;

    internal void Latch()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            // A claim lasts while the key is held and through its release, so neither reaches the game.
            keysClaimed[i] &= keysHeld[i];
            keysBefore[i] = keysHeld[i];
            keysHeld[i] = keysWanted[i] || keysTapped[i];
            keysPressedThisFrame[i] = keysTapped[i];
            keysTapped[i] = false;
        }

        foreach (ButtonState state in buttons.Values) state.Latch();

        tapsToLift.Clear();
        foreach ((int id, Vector2 position) in fingersTapped)
        {
            if (fingersWanted.ContainsKey(id) || fingersBefore.ContainsKey(id)) continue;
            fingersWanted[id] = position;
            tapsToLift.Add(id);
        }
        fingersTapped.Clear();

        touches.Clear();
        foreach ((int id, Vector2 position) in fingersWanted)
        {
            TouchPhase phase = !fingersBefore.TryGetValue(id, out Vector2 before) ? TouchPhase.Began
                : before == position ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch(id, position, phase));
        }
        foreach ((int id, Vector2 position) in fingersBefore)
            if (!fingersWanted.ContainsKey(id)) touches.Add(new Touch(id, position, TouchPhase.Ended));
        if (touches.Count > 1) touches.Sort(ByFinger);

        fingersBefore.Clear();
        foreach ((int id, Vector2 position) in fingersWanted) fingersBefore[id] = position;
        if (fingersWanted.TryGetValue(PrimaryFingerId, out Vector2 primary)) PointerPosition = primary;
        else if (hoverWanted is { } hover) PointerPosition = hover;
        HoverPosition = fingersWanted.ContainsKey(PrimaryFingerId) ? null : hoverWanted;
        foreach (int id in tapsToLift) fingersWanted.Remove(id);

        typed.Clear();
        typed.AddRange(typedWanted);
        typedWanted.Clear();
    }

    private ButtonState Button(string name)
    {
        if (!buttons.TryGetValue(name, out ButtonState? state)) buttons[name] = state = new ButtonState();
        return state;
    }

    private sealed class ButtonState
    {
        public bool Wanted;
        public bool Tapped;
        public bool Held;
        public bool Before;
        public bool PressedThisFrame;
        public bool Claimed;

        public bool Down => Held && (!Before || PressedThisFrame);

        public bool Up => !Held && Before;

        public void Latch()
        {
            Claimed &= Held;
            Before = Held;
            Held = Wanted || Tapped;
            PressedThisFrame = Tapped;
            Tapped = false;
        }
    }
}
