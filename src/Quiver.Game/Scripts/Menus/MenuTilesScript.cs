using Quiver.Engine.Core;
using Quiver.Engine.Input;

namespace Quiver.Game.Scripts.Menus;

/// <summary>The tile screen: Jump goes to the main menu.</summary>
public sealed class MenuTilesScript : Behaviour
{
    public const string MainMenuScene = "MainMenu2";

    protected override void Update()
    {
        if (Runtime.Input.GetButtonDown(InputState.JumpButton)) Runtime.Scenes.LoadScene(MainMenuScene);
    }
}
