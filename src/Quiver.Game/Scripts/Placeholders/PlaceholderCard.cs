using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Timing;
using Quiver.Game.Levels;

namespace Quiver.Game.Scripts.Placeholders;

/// <summary>
/// A scene that is not built yet shows a card saying what it will be and lets the player go and run
/// the Playground (its button, or Jump) or go back to the main menu (its button, or Escape).
/// </summary>
public sealed class PlaceholderCard : Behaviour
{
    protected override void Start()
    {
        // A level may have left the world slowed or frozen when it ended.
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = Clock.DefaultFixedDeltaTime;
    }

    protected override void Update()
    {
        if (Runtime.Input.GetButtonDown(InputState.JumpButton)) PlayPlayground();
        else if (Runtime.Input.GetKeyDown(Key.Escape)) BackToMenu();
    }

    public void PlayPlayground() => Runtime.Scenes.LoadScene(SceneNames.Playground);

    public void BackToMenu() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);
}
