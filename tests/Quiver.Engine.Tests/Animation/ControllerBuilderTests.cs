/*
 * Checks what the controller builder accepts and what it refuses. The theory runs each faulty
 * definition through Controller.Build and looks for the controller's name and the reason in the
 * error, so an author can find the mistake. The other test reads the layers of a valid controller
 * and the states they start in.
 */
using Quiver.Engine.Animation;

namespace Quiver.Engine.Tests.Animation;

public class ControllerBuilderTests
{
    /// <summary>
    /// A minimal valid clip, so that an error in these definitions comes from the controller and
    /// not from the clip.
    /// </summary>
    private static readonly AnimationClip Still = Clip.Named("still").Length(1f);

    /// <summary>
    /// Each entry breaks one rule: names must resolve and be declared once, a condition must suit
    /// its parameter's type, a transition needs a condition or an exit time, and calls such as To
    /// and Duration need something before them to apply to.
    /// </summary>
    public static TheoryData<string, Action<ControllerBuilder>> Mistakes => new()
    {
        { "names the state 'jmup'", c => c.Trigger("jump").State("idle", Still).To("jmup").When.Trigger("jump") },
        { "'jump', which is not declared", c => c.State("idle", Still).State("air", Still).Any().To("air").When.Trigger("jump") },
        { "'speed', a Float parameter", c => c.Float("speed").State("idle", Still).State("run", Still).To("idle").When.Equal("speed", 0) },
        { "neither a condition nor an exit time", c => c.State("idle", Still).To("idle") },
        { "declared twice", c => c.Bool("a").Trigger("a").State("idle", Still) },
        { "already has a state 'idle'", c => c.State("idle", Still).State("idle", Still) },
        { "needs a State(...) or Any()", c => c.To("idle") },
        { "declare one with To(...) first", c => c.State("idle", Still).Duration(0.1f) },
        { "at least one state", c => c.Layer("empty") },
        { "cycle offset of 'bob'", c => c.Bool("offset").State("bob", Still).CycleOffset("offset") },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Authoring_mistakes_are_refused_with_what_to_fix(string expected, Action<ControllerBuilder> define)
    {
        // Definition and checks both run inside Build. Throws wants exactly
        // InvalidOperationException, so an error of another type, even a derived one, fails the
        // test.
        var error = Assert.Throws<InvalidOperationException>(() => Controller.Build("test", define));

        Assert.Contains("Controller 'test'", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Layers_start_in_their_first_state_unless_another_is_the_default()
    {
        // States added before any Layer call go into an implicit first layer named Base Layer. It
        // starts in idle, its first state, while Default makes face start in blink, its second.
        AnimatorController controller = Controller.Build("two", c => c
            .State("idle", Still).State("walk", Still)
            .Layer("face").State("open", Still).State("blink", Still).Default("blink"));

        Assert.Equal(["Base Layer", "face"], controller.Layers.Select(l => l.Name));
        Assert.Equal("idle", controller.Layers[0].DefaultState.Name);
        Assert.Equal("blink", controller.Layers[1].DefaultState.Name);
    }
}
