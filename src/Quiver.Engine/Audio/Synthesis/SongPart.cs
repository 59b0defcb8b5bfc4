namespace Quiver.Engine.Audio.Synthesis;

/// <summary>One voice of a <see cref="Song"/>. Gains are relative; the song is normalised as a whole.</summary>
public abstract record SongPart(double Gain)
{
    internal abstract void RenderInto(LoopBuffer loop, Song song);
}
