namespace Quiver.Engine.Audio;

/// <summary>What an exposed mixer parameter drives: a group's volume (decibels) or its pitch (a factor).</summary>
internal readonly record struct AudioMixerParameter(AudioMixerGroup Group, bool IsPitch);
