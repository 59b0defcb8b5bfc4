using Quiver.Engine.Core;

namespace Quiver.Engine.Routines;

/// <summary>A running timed routine; the handle stops it.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, string name, IEnumerator<Wait> body)
    {
        Owner = owner;
        Name = name;
        Body = body;
    }

    public Behaviour Owner { get; }

    public string Name { get; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Body { get; }

    internal WaitKind Kind { get; set; }

    /// <summary>Clock time (scaled or real, by kind) at which the wait is over.</summary>
    internal float ResumeAt { get; set; }

    /// <summary>Phase counter when the wait began: a routine never resumes in the phase that set its wait.</summary>
    internal long WaitStamp { get; set; }

    internal long WaitFrame { get; set; }

    internal void MarkStoppedBeforeStart() => IsRunning = false;

    /// <summary>True while the routine's own code runs; a routine that stops itself is disposed once it yields.</summary>
    internal bool IsAdvancing { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner.RunningRoutineCount--;
        if (!IsAdvancing) Body.Dispose();
    }
}
