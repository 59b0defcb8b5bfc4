using Quiver.Engine.Core;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.UI;

/// <summary>Something an interface draws in its object's rect. A raycast target takes the fingers that land on it.</summary>
public abstract class Graphic : Behaviour
{
    private Color color = Color.White;
    private bool raycastTarget;

    private protected Graphic(bool raycastTarget) => this.raycastTarget = raycastTarget;

    public Color Color { get => color; set => color = value; }

    /// <summary>Fingers that land on it go to the nearest widget on its object or above, and no further.</summary>
    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }
}
