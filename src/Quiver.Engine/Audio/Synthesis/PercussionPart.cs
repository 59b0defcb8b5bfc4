namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// One drum sound struck on the hits of a <see cref="StepPattern"/> rhythm (<c>x</c> full, <c>o</c> soft); by default
/// one character per sixteenth note.
/// </summary>
public sealed record PercussionPart(Sound Hit, string Rhythm, double Gain) : SongPart(Gain)
{
    public int StepsPerBeat { get; init; } = 4;

    internal override void RenderInto(LoopBuffer loop, Song song)
    {
        float[] hit = Hit.Render(loop.SampleRate);
        foreach (StepEvent stroke in StepPattern.Parse(Rhythm).Repeated(song.StepsPerLoop(StepsPerBeat)))
        {
            loop.Add(hit, song.SampleAt(stroke.Step, StepsPerBeat, loop.SampleRate), (float)(Gain * stroke.Velocity));
        }
    }
}
