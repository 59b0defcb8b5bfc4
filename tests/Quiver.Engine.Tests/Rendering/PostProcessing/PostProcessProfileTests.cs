/*
 * Checks that PostProcessProfile keeps at most one effect of a type, looks effects up by type, and
 * that effect properties clamp on assignment. No runtime or frame is involved.
 */
using Quiver.Engine.Rendering.PostProcessing;

namespace Quiver.Engine.Tests.Rendering.PostProcessing;

public class PostProcessProfileTests
{
    [Fact]
    public void An_effect_the_profile_lacks_reads_as_absent()
    {
        var profile = new PostProcessProfile("level");
        var colour = profile.Add<ColorAdjustments>();

        Assert.True(profile.TryGet(out ColorAdjustments? found));
        Assert.Same(colour, found);
        Assert.False(profile.TryGet(out Vignette? vignette));
        Assert.Null(vignette);
        Assert.Throws<InvalidOperationException>(() => profile.Add<ColorAdjustments>());
    }

    [Fact]
    public void Values_are_clamped_to_their_ranges()
    {
        var profile = new PostProcessProfile("level");
        var colour = profile.Add<ColorAdjustments>();
        var vignette = profile.Add<Vignette>();

        // Both values lie outside their range: -150 reads back as MinimumSaturation and 1.003 as
        // exactly 1.
        colour.Saturation = -150f;
        vignette.Intensity = 1.003f;

        Assert.Equal(ColorAdjustments.MinimumSaturation, colour.Saturation);
        Assert.Equal(1f, vignette.Intensity);
    }
}
