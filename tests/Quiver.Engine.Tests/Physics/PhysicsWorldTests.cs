/*
 * Checks that the world takes as many fixed steps as the scaled frame time holds, using the step
 * count and the speed of a freely falling body.
 */
using System.Numerics;
using Quiver.Engine.Physics;

namespace Quiver.Engine.Tests.Physics;

public class PhysicsWorldTests
{
    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.5f, 0.01f, 50)]
    [InlineData(0.5f, 0.02f, 25)]
    [InlineData(2f, 0.02f, 100)]
    [InlineData(0f, 0.02f, 0)]
    public void Steps_taken_are_scaled_frame_time_over_step_length(float timeScale, float stepSeconds, int expectedSteps)
    {
        var scene = new PhysicsScene();
        scene.Runtime.Clock.FixedDeltaTime = stepSeconds;
        scene.Runtime.Clock.TimeScale = timeScale;
        var body = scene.Object("Stone", new Vector2(0f, 100f)).AddComponent<Body>();

        // These frames add up to one second; at half speed with 0.02 s steps, 0.5 / 0.02 gives 25.
        scene.Test.Frames(60);

        Assert.Equal(expectedSteps, scene.Physics.StepCount);
        Assert.Equal(PhysicsWorld.DefaultGravity.Y * stepSeconds * expectedSteps, body.Velocity.Y, 1e-3f);
        if (expectedSteps == 0) Assert.Equal(new Vector2(0f, 100f), body.Position);
    }
}
