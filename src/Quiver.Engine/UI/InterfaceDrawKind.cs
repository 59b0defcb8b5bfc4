/*
 * Tells the host which group of a draw item's members InterfaceSystem filled.
 */
namespace Quiver.Engine.UI;

public enum InterfaceDrawKind
{
    Image,
    Text,
}
