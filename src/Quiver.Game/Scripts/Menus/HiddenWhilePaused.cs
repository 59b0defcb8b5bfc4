using Quiver.Engine.Core;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Scripts.Menus;

/// <summary>
/// Takes its canvas off the screen while the game is paused, for a picture near the top edge (the star
/// banner) that would otherwise stand out above the pause scroll.
/// </summary>
public sealed class HiddenWhilePaused : Behaviour
{
    public Canvas? canvas;
    [NonSerialized] private GameManager? manager;

    protected override void Start() => manager = Runtime.Scene.FindObjectOfType<GameManager>();

    protected override void Update()
    {
        if (canvas != null) canvas.Enabled = manager == null || !manager.gameIsPaused;
    }
}
