/*
 * Checks that KeyboardMap covers the Key enum except for one value, and that no two engine keys
 * share a raylib key.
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

        Assert.Equal(Enum.GetValues<Key>().Length - 1, raylibKeys.Count);
        Assert.Equal(raylibKeys.Count, raylibKeys.Distinct().Count());
    }
}
