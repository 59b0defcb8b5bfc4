namespace Quiver.Engine.Audio;

/// <summary>A sound by id, which the host resolves to samples. Shared by every source that plays it.</summary>
public sealed class AudioClip
{
    public AudioClip(string id, float? length = null)
    {
        if (string.IsNullOrWhiteSpace(id)) throw new ArgumentException("An audio clip needs the id of its sound.", nameof(id));
        if (length is { } seconds && !(seconds >= 0f && float.IsFinite(seconds)))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Length of clip '{id}' must be 0 seconds or more, or left unknown.");
        Id = id;
        Length = length;
    }

    public string Id { get; }

    /// <summary>Seconds at pitch 1; unknown clips play until stopped.</summary>
    public float? Length { get; }

    public override string ToString() => Length is { } seconds ? $"{Id} ({seconds:0.###} s)" : Id;
}
