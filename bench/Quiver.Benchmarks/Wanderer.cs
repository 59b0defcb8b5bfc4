/*
 * Moves its object along x every frame while one routine flips the direction and another counts
 * pulses, both started in Start and looping without end.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Routines;

namespace Quiver.Benchmarks;

/// <summary>A typical small behaviour: moves every frame and runs two looping routines, one on seconds, one on frames.</summary>
public sealed class Wanderer : Behaviour
{
    private const float SpeedUnitsPerSecond = 0.5f;
    private const float TurnIntervalSeconds = 0.25f;
    private const int PulseFrames = 3;

    private float direction = 1f;
    private int pulses;

    public int Pulses => pulses;

    protected internal override void Start()
    {
        StartRoutine(nameof(Turn), Turn());
        StartRoutine(nameof(Pulse), Pulse());
    }

    protected internal override void Update() => Transform.Translate(new Vector3(direction * SpeedUnitsPerSecond * Time.DeltaTime, 0f, 0f));

    private IEnumerator<Wait> Turn()
    {
        while (true)
        {
            yield return Wait.Seconds(TurnIntervalSeconds);
            // At 0.5 units per second, each 0.25 s leg covers about 0.125 units, so the object
            // sways instead of drifting away.
            direction = -direction;
        }
    }

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            // Yields once per frame, so pulses rises once every three frames.
            for (int i = 0; i < PulseFrames; i++) yield return Wait.Frame;
            pulses++;
        }
    }
}
