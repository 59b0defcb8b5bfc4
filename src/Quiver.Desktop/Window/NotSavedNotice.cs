using Quiver.Engine.Preferences;

namespace Quiver.Desktop.Window;

/// <summary>
/// For a few seconds from when it is known, tells the player that another copy of the game owns the
/// preferences file, so nothing this window's player does is kept.
/// </summary>
internal sealed class NotSavedNotice
{
    public const double Seconds = 6.0;

    private double? until;

    /// <param name="now">Seconds on the window's clock.</param>
    /// <returns>Whether the notice shows this frame.</returns>
    public bool Update(IPreferenceStore preferences, double now)
    {
        if (until is null && preferences is JsonFilePreferenceStore { OwnedElsewhere: true }) until = now + Seconds;
        return now < until;
    }
}
