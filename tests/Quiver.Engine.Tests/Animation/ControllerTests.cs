/*
 * Checks how mistakes in a controller's definition surface, both when it is built directly and
 * when it is built lazily behind a static property. The nested Kept class holds one faulty and one
 * sound controller side by side, so a test can show that the fault stays with its owner.
 */
using Quiver.Engine.Animation;

namespace Quiver.Engine.Tests.Animation;

public class ControllerTests
{
    /// <summary>Two controllers kept in statics the way the game keeps them, one with a clip key past the clip's end.</summary>
    private static class Kept
    {
        public static AnimatorController Broken => BuiltBroken.Value;
        /// <summary>
        /// The key at 0.8 s lies beyond the 0.5 s length. Nothing is built until Value is read; an
        /// exception thrown straight from a static initializer would instead surface as a
        /// TypeInitializationException and take Working down with it.
        /// </summary>
        private static readonly Lazy<AnimatorController> BuiltBroken = Controller.Lazy("broken door", c => c
            .State("shut", Clip.Named("swing").Length(0.5f).PositionY("Door", (0f, 0f), (0.8f, 1f))));

        public static AnimatorController Working => BuiltWorking.Value;
        private static readonly Lazy<AnimatorController> BuiltWorking = Controller.Lazy("working door", c => c
            .State("shut", Clip.Named("still").Length(0.5f)));
    }

    [Fact]
    public void A_broken_controller_kept_in_a_static_names_itself_and_its_clip_at_every_use_and_its_neighbours_still_work()
    {
        var first = Assert.Throws<InvalidOperationException>(() => Kept.Broken);
        var again = Assert.Throws<InvalidOperationException>(() => Kept.Broken);

        Assert.StartsWith("Animator controller 'broken door': Clip 'swing': ", first.Message);
        Assert.Contains("past the clip's length", first.Message);
        Assert.Equal(first.Message, again.Message);
        Assert.Equal("working door", Kept.Working.Name);
    }

    [Fact]
    public void A_mistake_the_builder_finds_is_reported_once_with_the_controller_name()
    {
        // No state is called "opne". The message must open with the builder's own words, without a
        // second controller prefix in front.
        var error = Assert.Throws<InvalidOperationException>(() => Controller.Build("gate", c => c.State("idle", Clip.Named("idle")).To("opne").ExitTime(1f)));

        Assert.StartsWith("Controller 'gate'", error.Message);
    }
}
