namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// One note or hit of a <see cref="StepPattern"/>: starts at <see cref="Step"/>, lasts <see cref="Length"/> steps.
/// <see cref="Degree"/> is 1–7 for notes (0 for drum hits), shifted by <see cref="Octave"/> octaves.
/// </summary>
public readonly record struct StepEvent(int Step, int Length, int Degree, int Octave, float Velocity);
