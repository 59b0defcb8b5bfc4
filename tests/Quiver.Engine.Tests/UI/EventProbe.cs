using Quiver.Engine.Core;

namespace Quiver.Engine.Tests.UI;

/// <summary>A behaviour whose operations interface events call; it writes down each call.</summary>
internal sealed class EventProbe : Behaviour
{
    public List<string> Calls { get; } = new();

    public void Tap() => Calls.Add("Tap");

    public void Value(float value) => Calls.Add($"Value {value}");

    public void Switched(bool on) => Calls.Add($"Switched {on}");

    public void Submit(string text) => Calls.Add($"Submit {text}");

    public void Pick(int number) => Calls.Add($"Pick {number}");

    public void Fail() => throw new InvalidOperationException("probe failed");
}
