using Quiver.Engine.Core;
using Quiver.Engine.Timing;
using Quiver.Game.Levels;

namespace Quiver.Game.Scripts.Placeholders;

/// <summary>
/// A scene that is not built yet shows a card saying what it will be and lets the player go and run
/// the Playground, face the zone's boss in its arena, or go back to the main menu.
/// </summary>
public sealed class PlaceholderCard : Behaviour
{
    protected override void Start()
    {
        // A level may have left the world slowed or frozen when it ended.
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = Clock.DefaultFixedDeltaTime;
    }

    public void PlayPlayground() => Runtime.Scenes.LoadScene(SceneNames.Playground);

    public void FaceBoss(string arena) => Runtime.Scenes.LoadScene(arena);

    public void BackToMenu() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);
}
