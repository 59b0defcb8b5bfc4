/*
 * Guards the per-frame interface work against heap allocation by comparing the thread's allocated
 * bytes before and after ten rounds of routing and listing.
 */
using System.Numerics;
using Quiver.Engine.UI;

namespace Quiver.Engine.Tests.UI;

public class InterfaceSystemTests
{
    [Fact]
    public void Routing_a_held_finger_and_listing_the_draw_do_not_allocate()
    {
        var scene = new InterfaceScene();
        Joystick joystick = scene.Joystick(new Vector2(200f, 200f), new Vector2(-500f, -200f));
        scene.Rect("Count", new Vector2(200f, 80f)).GameObject.AddComponent<Label>().Text = "20";
        scene.Touch(1, new Vector2(-500f, -200f));
        scene.Touch(1, new Vector2(-450f, -200f));
        // One pass before measuring keeps first-use allocations out of the count.
        scene.Runtime.Interface.BuildDrawList();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            scene.Runtime.Interface.RouteInput();
            scene.Runtime.Interface.BuildDrawList();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves the loop really routed a held finger.
        Assert.True(joystick.IsHeld);
        Assert.Equal(0, allocated);
    }
}
