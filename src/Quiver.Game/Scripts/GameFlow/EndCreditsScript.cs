using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>Sits in the end credits; the roll's animation ends by calling <see cref="EndOfTheCredits"/>.</summary>
public sealed class EndCreditsScript : Behaviour
{
    public const int MainMenuBuildIndex = 1;

    public void EndOfTheCredits() => Runtime.Scenes.LoadScene(MainMenuBuildIndex);
}
