/*
 * Checks the way from a musical key to sound: scale steps to MIDI notes, modes to pitch classes,
 * and MIDI notes to frequencies in Hz.
 */
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Engine.Tests.Audio.Synthesis;

public class KeyTests
{
    /// <summary>
    /// Steps count from 0 at the tonic and may leave the octave. D in octave 4 is 62, so step 7
    /// gives 74 and step -1 gives the C sharp below, 61.
    /// </summary>
    [Theory]
    [InlineData(Note.D, Mode.Ionian, 0, 4, 62)]
    [InlineData(Note.D, Mode.Ionian, 2, 4, 66)]
    [InlineData(Note.D, Mode.Ionian, 7, 4, 74)]
    [InlineData(Note.D, Mode.Ionian, -1, 4, 61)]
    [InlineData(Note.B, Mode.Aeolian, 2, 3, 62)]
    [InlineData(Note.FSharp, Mode.Phrygian, 1, 4, 67)]
    [InlineData(Note.G, Mode.Lydian, 3, 4, 73)]
    [InlineData(Note.E, Mode.Dorian, 5, 2, 49)]
    public void Scale_steps_map_to_midi_notes(Note tonic, Mode mode, int step, int octave, int midi)
    {
        Assert.Equal(midi, new Key(tonic, mode).MidiNote(step, octave));
    }

    [Theory]
    [InlineData(Note.E, Mode.Dorian)]
    [InlineData(Note.FSharp, Mode.Phrygian)]
    [InlineData(Note.G, Mode.Lydian)]
    [InlineData(Note.A, Mode.Mixolydian)]
    [InlineData(Note.B, Mode.Aeolian)]
    public void Modes_of_one_scale_share_its_notes(Note tonic, Mode mode)
    {
        // Sorted because the modes start on different tonics, and only the set of notes must
        // match.
        Assert.Equal(new Key(Note.D, Mode.Ionian).PitchClasses.Order(), new Key(tonic, mode).PitchClasses.Order());
    }

    [Theory]
    [InlineData(69, 440)]
    [InlineData(81, 880)]
    [InlineData(62, 293.665)]
    public void Midi_notes_have_equal_tempered_frequencies(int midi, double hz)
    {
        // Each semitone is a factor of 2^(1/12) from 440 Hz at note 69, so 62 gives 440 ×
        // 2^(-7/12) = 293.665.
        Assert.Equal(hz, Key.Frequency(midi), 1e-3);
    }
}
