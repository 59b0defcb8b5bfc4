/*
 * Runs frames on a RenderStage and reads Rendering.PostProcessing to check how volumes and their
 * profiles become the screen's settings. Level builds the usual starting point, a stage with one
 * volume whose empty profile the test then fills. Each test changes profiles or volumes first,
 * runs a frame, and only then reads the settings.
 */
using System.Numerics;
using Quiver.Engine.Rendering.PostProcessing;

namespace Quiver.Engine.Tests.Rendering.PostProcessing;

public class PostProcessVolumeTests
{
    private const float Tolerance = 1e-4f;

    private static (RenderStage Stage, PostProcessVolume Volume, PostProcessProfile Profile) Level()
    {
        var stage = new RenderStage();
        var profile = new PostProcessProfile("level");
        var volume = stage.Add<PostProcessVolume>("volume", Vector3.Zero);
        volume.Profile = profile;
        return (stage, volume, profile);
    }

    [Fact]
    public void Without_a_volume_the_screen_is_left_alone()
    {
        var stage = new RenderStage();

        stage.Frames();

        Assert.Equal(PostProcessSettings.None, stage.Rendering.PostProcessing);
    }

    [Fact]
    public void The_settings_follow_the_profile_and_effects_it_lacks_stay_off()
    {
        (RenderStage stage, _, PostProcessProfile profile) = Level();
        profile.Add<ColorAdjustments>().Saturation = -68f;
        profile.Add<ChromaticAberration>().Intensity = 0.51f;
        stage.Frames();

        Assert.Equal(-68f, stage.Rendering.PostProcessing.Saturation, Tolerance);
        Assert.Equal(0.51f, stage.Rendering.PostProcessing.ChromaticAberration, Tolerance);
        Assert.Equal(0f, stage.Rendering.PostProcessing.VignetteIntensity);

        profile.TryGet(out ChromaticAberration? chroma);
        // The effect is changed after a frame has already used it, so the next frame must read the
        // profile again instead of keeping the earlier 0.51.
        chroma!.Intensity = 0.7f;
        stage.Frames();
        Assert.Equal(0.7f, stage.Rendering.PostProcessing.ChromaticAberration, Tolerance);
    }

    /// <summary>
    /// Weight blends from the off state: an intensity of 1 at weight 0.5 gives 0.5. A disabled
    /// volume contributes 0 even at full weight.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 1f)]
    [InlineData(0.5f, true, 0.5f)]
    [InlineData(1f, false, 0f)]
    public void A_volume_applies_by_its_weight_while_it_takes_part(float weight, bool enabled, float expectedIntensity)
    {
        (RenderStage stage, PostProcessVolume volume, PostProcessProfile profile) = Level();
        profile.Add<Vignette>().Intensity = 1f;
        volume.Weight = weight;
        volume.Enabled = enabled;

        stage.Frames();

        Assert.Equal(expectedIntensity, stage.Rendering.PostProcessing.VignetteIntensity, Tolerance);
    }

    [Fact]
    public void A_volume_of_higher_priority_blends_over_a_lower_one()
    {
        (RenderStage stage, PostProcessVolume high, PostProcessProfile highProfile) = Level();
        high.Priority = 2f;
        highProfile.Add<ColorAdjustments>().Saturation = 50f;
        var lowProfile = new PostProcessProfile("base");
        lowProfile.Add<ColorAdjustments>().Saturation = -100f;
        lowProfile.Add<ChromaticAberration>().Intensity = 0.3f;
        // The low volume is created last, so blending in creation order would end at -100 instead
        // of 50.
        var low = stage.Add<PostProcessVolume>("base volume", Vector3.Zero);
        low.Profile = lowProfile;

        stage.Frames();

        Assert.Equal(50f, stage.Rendering.PostProcessing.Saturation, Tolerance);
        // The high profile has no chromatic aberration, so the low volume's 0.3 must survive the
        // blend.
        Assert.Equal(0.3f, stage.Rendering.PostProcessing.ChromaticAberration, Tolerance);
    }
}
