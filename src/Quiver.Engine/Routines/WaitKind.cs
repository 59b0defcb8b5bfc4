namespace Quiver.Engine.Routines;

public enum WaitKind
{
    /// <summary>Resume in the next frame.</summary>
    Frame,
    /// <summary>Resume once the given scaled seconds have passed; stands still at time scale 0.</summary>
    ScaledSeconds,
    /// <summary>Resume once the given real seconds have passed; passes during pauses and freezes.</summary>
    RealSeconds,
    /// <summary>Resume at the end of this frame, after drawing.</summary>
    EndOfFrame,
    /// <summary>Resume after the next physics step.</summary>
    FixedStep,
}
