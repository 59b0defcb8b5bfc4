namespace Quiver.Engine.UI;

/// <summary>Which way a menu's focus is asked to move; screen directions.</summary>
internal enum NavigationDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
