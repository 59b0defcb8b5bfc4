/*
 * Checks how the engine's keys pair with raylib's, and which keys get through to the game when
 * developer mode is off or on.
 */
using Quiver.Desktop.Input;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Tests.Input;

public sealed class KeyboardMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_raylib_key()
    {
        var raylibKeys = KeyboardMap.EngineKeys.Select(KeyboardMap.ToRaylib).ToList();

        // One Key value has no entry in EngineKeys, hence the minus one; adding an enum member
        // without mapping it breaks this count.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, raylibKeys.Count);
        Assert.Equal(raylibKeys.Count, raylibKeys.Distinct().Count());
    }

    [Theory]
    [InlineData(Key.K, false, false)]
    [InlineData(Key.K, true, true)]
    [InlineData(Key.Digit3, false, false)]
    [InlineData(Key.Digit6, false, true)]
    [InlineData(Key.O, false, false)]
    [InlineData(Key.Space, false, true)]
    [InlineData(Key.Escape, false, true)]
    [InlineData(Key.P, false, true)]
    public void Developer_keys_reach_the_game_only_in_developer_mode(Key key, bool developerMode, bool reaches)
    {
        Assert.Equal(reaches, DeveloperKeys.Reaches(key, developerMode));
    }
}
