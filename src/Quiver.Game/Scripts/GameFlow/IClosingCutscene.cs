namespace Quiver.Game.Scripts.GameFlow;

/// <summary>
/// A cutscene a behaviour plays under the bars to the end of the level (a boss's death): play does not
/// come back after it, the next scene does. The pause scroll's skip sign hurries it to that end.
/// </summary>
public interface IClosingCutscene
{
    /// <summary>Saves what the whole cutscene saves and goes on at once to its ending; asked again, does nothing more.</summary>
    void FinishNow();
}
