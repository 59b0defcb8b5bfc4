using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Routines;
using Quiver.Engine.Timing;
using Quiver.Game.Levels;

namespace Quiver.Game.Scripts.Placeholders;

/// <summary>
/// A scene that is not built yet shows a card saying what it will be and lets the player go and run
/// the Playground (its button, or Jump); the intro moves on to the next scene by itself.
/// </summary>
public sealed class PlaceholderCard : Behaviour
{
    /// <summary>Build index loaded after <see cref="advanceAfterSeconds"/>; below 0, the card stays.</summary>
    public int nextSceneIndex = -1;
    /// <summary>Real seconds.</summary>
    public float advanceAfterSeconds;

    protected override void Start()
    {
        // A level may have left the world slowed or frozen when it ended.
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = Clock.DefaultFixedDeltaTime;
        if (nextSceneIndex >= 0) StartRoutine(nameof(Advance));
    }

    protected override void Update()
    {
        if (Runtime.Input.GetButtonDown(InputState.JumpButton)) PlayPlayground();
    }

    public void PlayPlayground() => Runtime.Scenes.LoadScene(SceneNames.Playground);

    public IEnumerator<Wait> Advance()
    {
        yield return Wait.RealSeconds(advanceAfterSeconds);
        Runtime.Scenes.LoadScene(nextSceneIndex);
    }
}
