/*
 * Logs calls as text so that a test can compare a whole sequence, with methods taking no argument,
 * a string, a float or an int.
 */
using Quiver.Engine.Core;

namespace Quiver.Engine.Tests.Animation;

/// <summary>Receives animation events and keeps what was called, in order.</summary>
public sealed class EventRecorder : Behaviour
{
    public List<string> Calls { get; } = new();

    public void Step() => Calls.Add("Step");

    public void Mark() => Calls.Add("Mark");

    public void Say(string word) => Calls.Add($"Say {word}");

    public void Volume(float level) => Calls.Add($"Volume {level}");

    public void Count(int number) => Calls.Add($"Count {number}");

    /// <summary>
    /// Throws before anything is logged, so Calls gains no entry from it.
    /// </summary>
    public void Boom() => throw new InvalidOperationException("event went off");
}
