using Quiver.Engine.Core;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.UI;

/// <summary>
/// Makes the widgets under this object a menu a keyboard or gamepad can drive. While the object is
/// active (the menu activated last wins), one of its interactable widgets has the focus, shown with a
/// ring: arrow keys, the gamepad's pad or stick move it to the nearest widget that way; Left and Right
/// change a focused slider or toggle instead; Enter, Space or the gamepad's A press it; Escape or B
/// raise <see cref="Back"/>. A finger or a moving mouse on a widget moves the focus there too. The
/// keys and buttons the menu navigates with (and "Jump") do not reach the behaviours while it is open,
/// and a stick does not hold the on-screen joystick. A menu that comes up over play while Enter, Space
/// or A are being pressed (the hero's jumps, mashed on as a level ends) takes them only once they have
/// all been up for <see cref="CalmSeconds"/>, so those presses never choose for the player.
/// To opt a menu in: add this component to the object that holds its widgets, bind Back, and set
/// <see cref="FirstSelected"/> and <see cref="Dim"/> where the defaults do not fit.
/// </summary>
public sealed class Menu : Behaviour
{
    /// <summary>Real seconds Enter, Space and A must all rest before a menu that came up over play while they were pressed takes them.</summary>
    public const float CalmSeconds = 0.3f;

    [NonSerialized] internal long ActivationOrder;
    /// <summary>The focus it had when last open: a confirmation over it gives the focus back there when it closes.</summary>
    [NonSerialized] internal Selectable? LastFocus;
    private Selectable? firstSelected;
    private Color dim = Color.Clear;
    // Not readonly: clones copy the bindings.
    private InterfaceEvent back = new();

    /// <summary>Takes the focus when the menu opens; null gives it to the first interactable widget in hierarchy order.</summary>
    public Selectable? FirstSelected { get => firstSelected; set => firstSelected = value; }

    /// <summary>Laid over everything drawn before the menu while it is open (the game behind a pause menu); clear draws nothing.</summary>
    public Color Dim { get => dim; set => dim = value; }

    /// <summary>Escape or the gamepad's B while the menu is open.</summary>
    public InterfaceEvent Back => back;

    /// <summary>Gives the focus to one of its widgets: at once while the menu is open, else when it is open again (a question asked over it closes).</summary>
    public void Focus(Selectable widget) => Runtime.Interface.Focus(this, widget);

    private protected override void OnLiveChanged(bool live)
    {
        if (live) Runtime.Interface.Register(this);
        else Runtime.Interface.Unregister(this);
    }
}
