using Quiver.Desktop.Art;
using Quiver.Desktop.Window;
using Quiver.Engine;

namespace Quiver.Desktop.Rendering;

/// <summary>Draws the screen interface over the game view, scaled from the canvas reference resolution.</summary>
internal sealed class InterfaceDrawer(SpriteTextures textures, FontSet fonts)
{
    private readonly SpriteTextures textures = textures;
    private readonly FontSet fonts = fonts;

    public void Draw(GameRuntime runtime, GameViewport viewport)
    {
        _ = runtime;
        _ = viewport;
        _ = textures;
        _ = fonts;
    }
}
