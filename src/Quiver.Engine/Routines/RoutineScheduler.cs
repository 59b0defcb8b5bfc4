/*
 * Drives iterator-based timed routines from a single list. Start runs a body up to its first yield
 * at once, and Advance turns the yielded Wait into a kind, stamp, frame and due time stored on the
 * routine. Each Resume pass then advances the routines whose stored wait is due. Stopping only
 * marks a routine, so entries stay in the list until Compact removes them, which must not happen
 * while a pass or search is iterating.
 */
using Quiver.Engine.Core;
using Quiver.Engine.Timing;

namespace Quiver.Engine.Routines;

/// <summary>Runs the timed routines of one runtime; the frame loop resumes each kind of wait in its phase.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> routines = new();
    private readonly Clock clock;
    private readonly GameRuntime runtime;
    private long phaseStamp;

    internal RoutineScheduler(GameRuntime runtime)
    {
        this.runtime = runtime;
        clock = runtime.Clock;
    }

    /// <summary>
    /// Refreshed only by Compact, so starts and stops since then do not show until the next call.
    /// </summary>
    public int RunningCount { get; private set; }

    internal Routine Start(Behaviour owner, string name, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, name, body);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            runtime.Log.Warning($"Routine '{name}' of {owner.GetType().Name} on '{owner.Name}' was not started: its scene object is inactive.");
            routine.MarkStoppedBeforeStart();
            return routine;
        }
        // Counted before Advance because the body may finish or stop itself in that first run, and
        // Routine.Stop takes one off again.
        owner.RunningRoutineCount++;
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>A routine name the owner's type does not have: said once in the log, nothing runs.</summary>
    internal Routine NotFound(Behaviour owner, string name)
    {
        string type = owner.GetType().Name;
        runtime.Log.Warning($"Routine '{name}' of {type} on '{owner.Name}' was not started: {type} has no routine of that name (a method without arguments returning IEnumerator<Wait>).");
        var routine = new Routine(owner, name, Enumerable.Empty<Wait>().GetEnumerator());
        routine.MarkStoppedBeforeStart();
        return routine;
    }

    internal void Stop(Behaviour owner, string name)
    {
        // The owner's count lets an owner without running routines skip the list scan.
        if (owner.RunningRoutineCount == 0) return;
        foreach (Routine routine in routines)
            if (routine.IsRunning && ReferenceEquals(routine.Owner, owner) && routine.Name == name) routine.Stop();
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner.RunningRoutineCount == 0) return;
        foreach (Routine routine in routines)
            if (routine.IsRunning && ReferenceEquals(routine.Owner, owner)) routine.Stop();
    }

    internal bool IsRunning(Behaviour owner, string name)
    {
        if (owner.RunningRoutineCount == 0) return false;
        foreach (Routine routine in routines)
            if (routine.IsRunning && ReferenceEquals(routine.Owner, owner) && routine.Name == name) return true;
        return false;
    }

    /// <summary>Resumes every routine whose wait of the given phase is over. Frame and seconds waits share one phase.</summary>
    internal void Resume(RoutinePhase phase)
    {
        // Advance stores this number as WaitStamp: a wait set during pass 7 holds 7, is skipped by
        // the rest of pass 7 and can be resumed from pass 8.
        long stamp = ++phaseStamp;
        // Routines started during this pass were already advanced to their first wait.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = routines[i];
            if (!routine.IsRunning || routine.WaitStamp >= stamp || !IsDue(routine, phase)) continue;
            Advance(routine);
        }
    }

    /// <summary>Drops finished routines; called once a frame when nothing iterates the list.</summary>
    internal void Compact()
    {
        routines.RemoveAll(static r => !r.IsRunning);
        RunningCount = routines.Count;
    }

    /// <summary>
    /// Frame and seconds waits also need a later frame, so one set in frame 10 is due in frame 11
    /// at the earliest, even for 0 seconds. Fixed-step and end-of-frame waits have no such test and
    /// can end in the frame that set them.
    /// </summary>
    private bool IsDue(Routine routine, RoutinePhase phase) => phase switch
    {
        RoutinePhase.FixedStep => routine.Kind == WaitKind.FixedStep,
        RoutinePhase.EndOfFrame => routine.Kind == WaitKind.EndOfFrame,
        _ => routine.WaitFrame < clock.FrameCount && routine.Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.ScaledSeconds => clock.Time >= routine.ResumeAt,
            WaitKind.RealSeconds => clock.RealTime >= routine.ResumeAt,
            _ => false,
        },
    };

    private void Advance(Routine routine)
    {
        bool more;
        routine.IsAdvancing = true;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception exception)
        {
            runtime.ReportException(routine.Owner, $"routine '{routine.Name}'", exception);
            more = false;
        }
        finally
        {
            routine.IsAdvancing = false;
        }

        // The body stopped its own routine while running; Routine.Stop left the disposal to this
        // point, after MoveNext has returned.
        if (!routine.IsRunning)
        {
            routine.Body.Dispose();
            return;
        }
        // Reached when the body ended or threw; Stop lowers the owner's count and disposes the
        // body.
        if (!more)
        {
            routine.Stop();
            return;
        }

        Wait wait = routine.Body.Current;
        routine.Kind = wait.Kind;
        routine.WaitStamp = phaseStamp;
        routine.WaitFrame = clock.FrameCount;
        // Waiting 0.5 scaled seconds from time 2 gives 2.5, compared later with the same clock;
        // other kinds ignore the value.
        routine.ResumeAt = wait.Kind switch
        {
            WaitKind.ScaledSeconds => clock.Time + wait.Duration,
            WaitKind.RealSeconds => clock.RealTime + wait.Duration,
            _ => 0f,
        };
    }
}
