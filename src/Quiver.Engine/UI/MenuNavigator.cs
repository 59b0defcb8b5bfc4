using System.Numerics;
using Quiver.Engine.Input;
using Quiver.Engine.Timing;

namespace Quiver.Engine.UI;

/// <summary>
/// Drives the open menu from the keys and the gamepad's named buttons: moves its focus, adjusts a
/// focused slider or toggle, presses the focused widget and raises the menu's Back. A held direction
/// repeats, in real time so it works in a paused game. A menu that comes up over play while Space, Enter
/// or A are being pressed (jumps mashed on as a level ends into a card) is not pressed by them: it takes
/// them once they have all rested a moment, so its choice is the player's.
/// </summary>
internal sealed class MenuNavigator
{
    /// <summary>A held direction moves again after this long (real seconds)...</summary>
    public const float RepeatDelaySeconds = 0.4f;
    /// <summary>...and then every this long.</summary>
    public const float RepeatIntervalSeconds = 0.12f;
    /// <summary>Sideways distance counts this many times the distance along the way asked when picking the next widget.</summary>
    private const float AcrossWeight = 2f;

    private static readonly Key[] MenuKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Space, Key.Escape];
    private static readonly string[] MenuButtons =
    [
        InputState.JumpButton, InputState.SubmitButton, InputState.CancelButton,
        InputState.NavigateUpButton, InputState.NavigateDownButton, InputState.NavigateLeftButton, InputState.NavigateRightButton,
    ];

    private NavigationDirection heldDirection;
    private float repeatAt;
    private Menu? lastOpen;
    /// <summary>Real time of the last frame with a submit key down, menu or not.</summary>
    private float submitLastHeldAt = float.NegativeInfinity;
    private bool waitsForCalm;

    /// <summary>The widget the menu's submit key is holding down, or null.</summary>
    public Selectable? SubmitHeld { get; private set; }

    /// <param name="widgets">The interactable widgets of <paramref name="menu"/>, in hierarchy order.</param>
    public Selectable? Update(Menu menu, IReadOnlyList<MenuWidget> widgets, Selectable? focused, InputState input, Clock clock)
    {
        if (IndexOf(widgets, focused) < 0) focused = FirstFocus(menu, widgets);
        foreach (Key key in MenuKeys) input.Claim(key);
        foreach (string button in MenuButtons) input.ClaimButton(button);

        NavigationDirection direction = HeldDirection(input);
        if (direction != NavigationDirection.None && focused is not null && MovesNow(direction, clock.RealTime))
        {
            bool sideways = direction is NavigationDirection.Left or NavigationDirection.Right;
            if (!(sideways && focused.Adjust(direction == NavigationDirection.Right ? 1 : -1)))
                focused = Nearest(widgets, focused, direction) ?? focused;
        }
        heldDirection = direction;

        bool submitHeld = SubmitIsHeld(input);
        float now = clock.RealTime;
        if (!ReferenceEquals(menu, lastOpen))
        {
            // Keys pressed over play until it came up were meant for the game (a press in this very frame too).
            waitsForCalm = lastOpen is null && (submitHeld || now - submitLastHeldAt < Menu.CalmSeconds);
            lastOpen = menu;
        }
        if (submitHeld) submitLastHeldAt = now;
        else if (now - submitLastHeldAt >= Menu.CalmSeconds) waitsForCalm = false;

        if (!submitHeld) SubmitHeld = null;
        if (!waitsForCalm && focused is not null && (input.RawKeyDown(Key.Enter) || input.RawKeyDown(Key.Space) || input.RawButtonDown(InputState.SubmitButton)))
        {
            SubmitHeld = focused;
            focused.Submit();
        }
        if (input.RawKeyDown(Key.Escape) || input.RawButtonDown(InputState.CancelButton)) menu.Back.Invoke(menu, nameof(Menu.Back));
        return focused;
    }

    /// <summary>No menu is open: the game has the keys.</summary>
    public void Reset(InputState input, Clock clock)
    {
        heldDirection = NavigationDirection.None;
        SubmitHeld = null;
        lastOpen = null;
        if (SubmitIsHeld(input)) submitLastHeldAt = clock.RealTime;
    }

    private static Selectable? FirstFocus(Menu menu, IReadOnlyList<MenuWidget> widgets)
    {
        if (IndexOf(widgets, menu.LastFocus) >= 0) return menu.LastFocus;
        if (IndexOf(widgets, menu.FirstSelected) >= 0) return menu.FirstSelected;
        return widgets.Count > 0 ? widgets[0].Widget : null;
    }

    private bool MovesNow(NavigationDirection direction, float now)
    {
        if (direction != heldDirection)
        {
            repeatAt = now + RepeatDelaySeconds;
            return true;
        }
        if (now < repeatAt) return false;
        repeatAt = MathF.Max(repeatAt + RepeatIntervalSeconds, now);
        return true;
    }

    private static NavigationDirection HeldDirection(InputState input)
    {
        if (input.RawKey(Key.Up) || input.RawButton(InputState.NavigateUpButton)) return NavigationDirection.Up;
        if (input.RawKey(Key.Down) || input.RawButton(InputState.NavigateDownButton)) return NavigationDirection.Down;
        if (input.RawKey(Key.Left) || input.RawButton(InputState.NavigateLeftButton)) return NavigationDirection.Left;
        if (input.RawKey(Key.Right) || input.RawButton(InputState.NavigateRightButton)) return NavigationDirection.Right;
        return NavigationDirection.None;
    }

    private static bool SubmitIsHeld(InputState input) =>
        input.RawKey(Key.Enter) || input.RawKey(Key.Space) || input.RawButton(InputState.SubmitButton);

    /// <summary>
    /// The widget nearest that way from the focused one; past the last, the one farthest the other way
    /// (the focus wraps). Left and Right keep to the focused widget's row while it has another widget.
    /// </summary>
    private static Selectable? Nearest(IReadOnlyList<MenuWidget> widgets, Selectable focused, NavigationDirection direction)
    {
        int from = IndexOf(widgets, focused);
        bool sideways = direction is NavigationDirection.Left or NavigationDirection.Right;
        return (sideways ? Nearest(widgets, from, direction, sameRow: true) : null) ?? Nearest(widgets, from, direction, sameRow: false);
    }

    private static Selectable? Nearest(IReadOnlyList<MenuWidget> widgets, int from, NavigationDirection direction, bool sameRow)
    {
        RectArea start = widgets[from].ScreenRect;
        Vector2 origin = start.Center;
        Vector2 way = direction switch
        {
            NavigationDirection.Up => new Vector2(0f, -1f),
            NavigationDirection.Down => new Vector2(0f, 1f),
            NavigationDirection.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        Selectable? ahead = null;
        Selectable? wrap = null;
        float aheadScore = float.MaxValue;
        float wrapScore = float.MaxValue;
        for (int i = 0; i < widgets.Count; i++)
        {
            RectArea other = widgets[i].ScreenRect;
            if (i == from || (sameRow && !(other.Y < start.Max.Y && start.Y < other.Max.Y))) continue;
            Vector2 offset = other.Center - origin;
            float along = Vector2.Dot(offset, way);
            float across = MathF.Abs(Vector2.Dot(offset, new Vector2(way.Y, way.X)));
            if (along > 0f && along + AcrossWeight * across < aheadScore)
            {
                aheadScore = along + AcrossWeight * across;
                ahead = widgets[i].Widget;
            }
            else if (along < 0f && along + AcrossWeight * across < wrapScore)
            {
                wrapScore = along + AcrossWeight * across;
                wrap = widgets[i].Widget;
            }
        }
        return ahead ?? wrap;
    }

    private static int IndexOf(IReadOnlyList<MenuWidget> widgets, Selectable? widget)
    {
        if (widget is null) return -1;
        for (int i = 0; i < widgets.Count; i++)
            if (ReferenceEquals(widgets[i].Widget, widget)) return i;
        return -1;
    }
}
