namespace Quiver.Engine.Audio;

/// <summary>
/// One thing the host's audio device must do this frame, for the voice with this handle. Play uses
/// every field; the setters use their own field; Stop only the voice.
/// </summary>
public readonly record struct AudioCommand(AudioCommandKind Kind, int Voice, string? ClipId = null, float Volume = 0f, float Pitch = 0f, bool Loop = false, float StartSeconds = 0f);
