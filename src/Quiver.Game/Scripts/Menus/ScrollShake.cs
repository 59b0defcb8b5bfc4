using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.UI;

namespace Quiver.Game.Scripts.Menus;

/// <summary>
/// Holds a rolled scroll <see cref="offset"/> canvas units aside, which the scroll's refusing animation
/// shakes, so a tap on a locked scroll is answered with a visible "no". (The interface does not draw
/// a rect turned, only moved and scaled.)
/// </summary>
public sealed class ScrollShake : Behaviour
{
    public UIRect? rolled;
    public float offset;

    protected override void Update()
    {
        if (rolled != null && rolled.AnchoredPosition.X != offset) rolled.AnchoredPosition = new Vector2(offset, rolled.AnchoredPosition.Y);
    }
}
