namespace Quiver.Engine.UI;

public enum InterfaceDrawKind
{
    Image,
    Text,
    /// <summary>The open menu's focus, around the focused widget's rect.</summary>
    FocusRing,
}
