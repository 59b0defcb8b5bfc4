using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.Player;

public class PlayerAimTests
{
    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 1f, 180f)]
    [InlineData(1f, 1f, 135f)]
    [InlineData(-1f, 1f, 180f)] // left-up is held straight up
    [InlineData(-1f, -1f, 0f)] // left-down is held straight down
    [InlineData(-0.2f, 1f, 180f)]
    [InlineData(-0.2f, -1f, 0f)]
    [InlineData(-1f, 0f, 270f)] // exactly 270 is left alone
    public void Normal_aiming_is_held_to_the_right_half_plane(float horizontal, float vertical, float expected) =>
        Assert.Equal(expected, PlayerScript.NormalAimAngle(horizontal, vertical), 3);

    [Theory]
    [InlineData(-1f, 0f, -270f)] // pulled left shoots right
    [InlineData(-1f, -1f, -225f)]
    [InlineData(0f, -1f, -180f)] // 180 is left alone
    [InlineData(1f, 0f, -180f)]
    [InlineData(0.9999619f, 0.0087265f, -180f)] // 89.5°: above 89 counts as 180
    [InlineData(0.9996573f, 0.0261769f, -360f)] // 88.5°: below 89 counts as 360
    [InlineData(0f, 1f, -360f)]
    public void Inverted_aiming_lies_between_minus_360_and_minus_180(float horizontal, float vertical, float expected) =>
        Assert.Equal(expected, PlayerScript.InvertedAimAngle(horizontal, vertical), 3);
}
