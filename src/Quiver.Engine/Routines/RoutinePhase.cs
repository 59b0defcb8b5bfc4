namespace Quiver.Engine.Routines;

/// <summary>The points of the frame at which waiting routines are resumed.</summary>
internal enum RoutinePhase
{
    FixedStep,
    Frame,
    EndOfFrame,
}
