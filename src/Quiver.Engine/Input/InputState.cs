using System.Numerics;

namespace Quiver.Engine.Input;

/// <summary>
/// What the player is pressing this frame. The host (or a script) writes the held state before a
/// frame; the frame loop latches it, so "down" and "up" mean "changed since the last frame".
/// Screen positions are pixels, origin at the top left, y down.
/// </summary>
public sealed class InputState
{
    public const string JumpButton = "Jump";
    private const int PrimaryFingerId = 0;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] keysWanted = new bool[KeyCount];
    private readonly bool[] keysPressedWanted = new bool[KeyCount];
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysBefore = new bool[KeyCount];
    private readonly bool[] keysPressedThisFrame = new bool[KeyCount];
    private readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Vector2> fingersWanted = new();
    private readonly Dictionary<int, Vector2> fingersBefore = new();
    private readonly List<Touch> touches = new();
    private readonly List<char> typedWanted = new();
    private readonly List<char> typed = new();

    // Host side.

    public void SetKey(Key key, bool held) => keysWanted[(int)key] = held;

    /// <summary>A press that counts as "down" this frame even if the key is already up again (fast taps between frames).</summary>
    public void PressKey(Key key) => keysPressedWanted[(int)key] = true;

    public void SetButton(string name, bool held) => Button(name).Wanted = held;

    public void PressButton(string name) => Button(name).PressedWanted = true;

    /// <summary>Places a finger (or the mouse, as finger 0) on the screen, or moves it.</summary>
    public void SetFinger(int fingerId, Vector2 position) => fingersWanted[fingerId] = position;

    public void LiftFinger(int fingerId) => fingersWanted.Remove(fingerId);

    public void LiftAllFingers() => fingersWanted.Clear();

    public void TypeCharacter(char character) => typedWanted.Add(character);

    // Game side.

    public bool GetKey(Key key) => keysHeld[(int)key];

    public bool GetKeyDown(Key key) => keysPressedThisFrame[(int)key] || (keysHeld[(int)key] && !keysBefore[(int)key]);

    public bool GetKeyUp(Key key) => !keysHeld[(int)key] && keysBefore[(int)key];

    public bool GetButton(string name) => buttons.TryGetValue(name, out ButtonState? state) && state.Held;

    public bool GetButtonDown(string name) => buttons.TryGetValue(name, out ButtonState? state) && (state.PressedThisFrame || (state.Held && !state.Before));

    public bool GetButtonUp(string name) => buttons.TryGetValue(name, out ButtonState? state) && !state.Held && state.Before;

    /// <summary>Every finger this frame, including those lifted since the last frame (phase Ended).</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public bool PointerHeld => fingersBefore.ContainsKey(PrimaryFingerId) && PrimaryPhase != TouchPhase.Ended;

    public bool PointerDown => PrimaryPhase == TouchPhase.Began;

    public bool PointerUp => PrimaryPhase == TouchPhase.Ended;

    public Vector2 PointerPosition { get; private set; }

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

    internal void Latch()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            keysBefore[i] = keysHeld[i];
            keysHeld[i] = keysWanted[i];
            keysPressedThisFrame[i] = keysPressedWanted[i];
            keysPressedWanted[i] = false;
        }

        foreach (ButtonState state in buttons.Values) state.Latch();

        touches.Clear();
        foreach ((int id, Vector2 position) in fingersWanted)
        {
            TouchPhase phase = !fingersBefore.TryGetValue(id, out Vector2 before) ? TouchPhase.Began
                : before == position ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch(id, position, phase));
        }
        foreach ((int id, Vector2 position) in fingersBefore)
            if (!fingersWanted.ContainsKey(id)) touches.Add(new Touch(id, position, TouchPhase.Ended));
        if (touches.Count > 1) touches.Sort(FingerOrder.Instance);

        fingersBefore.Clear();
        foreach ((int id, Vector2 position) in fingersWanted) fingersBefore[id] = position;
        if (fingersWanted.TryGetValue(PrimaryFingerId, out Vector2 primary)) PointerPosition = primary;

        typed.Clear();
        typed.AddRange(typedWanted);
        typedWanted.Clear();
    }

    private ButtonState Button(string name)
    {
        if (!buttons.TryGetValue(name, out ButtonState? state)) buttons[name] = state = new ButtonState();
        return state;
    }

    private sealed class FingerOrder : IComparer<Touch>
    {
        public static readonly FingerOrder Instance = new();

        public int Compare(Touch a, Touch b) => a.FingerId.CompareTo(b.FingerId);
    }

    private sealed class ButtonState
    {
        public bool Wanted;
        public bool PressedWanted;
        public bool Held;
        public bool Before;
        public bool PressedThisFrame;

        public void Latch()
        {
            Before = Held;
            Held = Wanted;
            PressedThisFrame = PressedWanted;
            PressedWanted = false;
        }
    }
}
