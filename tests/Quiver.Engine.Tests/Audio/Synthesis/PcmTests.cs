/*
 * Checks the sample helpers: conversion to 16-bit bytes, scaling to a peak, and removal of a
 * constant offset.
 */
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Engine.Tests.Audio.Synthesis;

public class PcmTests
{
    [Theory]
    [InlineData(0f, 0x00, 0x00)]
    [InlineData(1f, 0xFF, 0x7F)]
    [InlineData(-1f, 0x01, 0x80)]
    [InlineData(0.5f, 0x00, 0x40)]
    [InlineData(3f, 0xFF, 0x7F)]
    [InlineData(-3f, 0x01, 0x80)]
    public void Pcm16_is_little_endian_and_clipped(float sample, byte low, byte high)
    {
        // Full scale is 32767, so 1 becomes 0x7FFF and -1 becomes 0x8001, not 0x8000. Louder input
        // clips to the same values.
        Assert.Equal([low, high], Pcm.ToPcm16([sample]));
    }

    [Fact]
    public void Normalise_scales_to_the_peak_and_leaves_silence_alone()
    {
        float[] samples = [0.1f, -0.4f, 0.2f];
        float[] silence = [0f, 0f];

        Pcm.Normalise(samples, 0.8f);
        Pcm.Normalise(silence, 0.8f);

        // The peak is 0.4, so the factor is 0.8 / 0.4 = 2 and signs are kept.
        Assert.Equal([0.2f, -0.8f, 0.4f], samples);
        Assert.Equal([0f, 0f], silence);
    }

    [Fact]
    public void Removing_offset_keeps_the_silent_ends()
    {
        // Half a sine wave has a mean of about 0.64. Subtracting that evenly would push both ends
        // to -0.64 and cause clicks.
        float[] samples = [.. Enumerable.Range(0, 1001).Select(i => (float)Math.Sin(Math.PI * i / 1000))];

        Pcm.RemoveDcOffset(samples);

        Assert.InRange(samples.Average(), -1e-3, 1e-3);
        Assert.Equal(0, samples[0], 1e-6f);
        Assert.Equal(0, samples[^1], 1e-6f);
    }
}
