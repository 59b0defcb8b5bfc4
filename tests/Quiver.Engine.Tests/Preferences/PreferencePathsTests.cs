/*
 * Checks that PreferencePaths.Default puts quiver/prefs.json under the given configuration folder,
 * and under .config in the home folder when that argument is null or empty.
 */
using Quiver.Engine.Preferences;

namespace Quiver.Engine.Tests.Preferences;

public class PreferencePathsTests
{
    [Theory]
    [InlineData("/cfg", "/home/ada", "/cfg/quiver/prefs.json")]
    [InlineData("", "/home/ada", "/home/ada/.config/quiver/prefs.json")]
    [InlineData(null, "/home/ada", "/home/ada/.config/quiver/prefs.json")]
    public void Default_prefers_xdg_config_home_when_it_is_set(string? xdgConfigHome, string home, string expected)
    {
        Assert.Equal(expected, PreferencePaths.Default(xdgConfigHome, home));
    }
}
