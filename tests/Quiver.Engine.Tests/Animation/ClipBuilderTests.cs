/*
 * Checks how the fluent clip builder turns its calls into a finished clip: the length it derives,
 * the interpolation of each curve, the errors for wrong input and the lock once the clip is built.
 * Assigning a builder to an AnimationClip variable builds it through an implicit conversion, so
 * several tests have no visible Build call.
 */
using Quiver.Engine.Animation;

namespace Quiver.Engine.Tests.Animation;

public class ClipBuilderTests
{
    [Fact]
    public void Without_a_length_a_clip_ends_at_its_last_key_or_event()
    {
        // The last position key is at 0.3 s and the event at 0.4 s, so the later one, the event,
        // sets the length.
        AnimationClip clip = Clip.Named("land").PositionY("", (0, 0), (0.1f, -0.1f), (0.3f, 0)).Event(0.4f, "PlayLandingDust");

        Assert.Equal(0.4f, clip.Length);
        Assert.False(clip.IsLooping);
        Assert.Equal(CurveInterpolation.Linear, clip.Curves[0].Interpolation);
    }

    [Fact]
    public void Smooth_and_stepped_change_the_curves_of_the_previous_call_only()
    {
        AnimationClip clip = Clip.Named("fade")
            .Color("", (0, Quiver.Engine.Rendering.Color.White), (1, Quiver.Engine.Rendering.Color.Clear)).Smooth()
            .PositionX("", (0, 0), (1, 1))
            .ScaleX("", (0, 1), (1, 2)).Stepped();

        // Color adds four curves, one per channel, and Smooth covers all four. PositionX keeps the
        // linear default, and Stepped changes only ScaleX, the call just before it.
        Assert.Equal(
            [CurveInterpolation.Smooth, CurveInterpolation.Smooth, CurveInterpolation.Smooth, CurveInterpolation.Smooth, CurveInterpolation.Linear, CurveInterpolation.Constant],
            clip.Curves.Select(c => c.Interpolation));
    }

    /// <summary>
    /// Each entry pairs a part of the expected message with the calls that must cause it.
    /// </summary>
    public static TheoryData<string, Func<ClipBuilder, ClipBuilder>> Mistakes => new()
    {
        { "past the clip's length", b => b.Length(0.2f).PositionX("", (0, 0), (0.5f, 1)) },
        { "event 'Dust' at 0.5 s is past", b => b.Length(0.2f).Event(0.5f, "Dust") },
        { "always uses steps", b => b.Active("", (0, true), (1, false)).Smooth() },
        { "add a curve first", b => b.Smooth() },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Authoring_mistakes_name_the_clip(string expected, Func<ClipBuilder, ClipBuilder> author)
    {
        // Authoring and Build both run inside the lambda, because a mistake may be refused by the
        // call that makes it or only when the clip is built. ThrowsAny accepts any exception type,
        // so the message is what counts.
        var error = Assert.ThrowsAny<Exception>(() => author(Clip.Named("dusty")).Build());

        Assert.Contains("Clip 'dusty'", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_built_clip_is_shared_and_can_no_longer_change()
    {
        ClipBuilder builder = Clip.Named("once").Length(1f);
        AnimationClip first = builder;
        // The second conversion returns the clip already built. As its users share that instance,
        // the builder must refuse later changes.
        AnimationClip second = builder;

        Assert.Same(first, second);
        Assert.Throws<InvalidOperationException>(() => builder.Loop());
    }
}
