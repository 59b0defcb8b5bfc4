namespace Quiver.Engine.Audio;

/// <summary>A voice a recording device was told to play, and its values as last set.</summary>
public readonly record struct PlayedSound(long Frame, int Voice, string ClipId, float Volume, float Pitch, bool Loop, float StartSeconds);
