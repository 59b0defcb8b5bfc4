using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>Keeps at most one of its live toggles on; unless switching off is allowed, a click cannot turn the last one off.</summary>
public sealed class ToggleGroup : Behaviour
{
    private bool allowSwitchOff;
    [NonSerialized] private readonly List<Toggle> members = new();

    public bool AllowSwitchOff { get => allowSwitchOff; set => allowSwitchOff = value; }

    /// <summary>The first member that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (Toggle toggle in members)
                if (toggle.IsOn) return toggle;
            return null;
        }
    }

    internal void Add(Toggle toggle)
    {
        if (!members.Contains(toggle)) members.Add(toggle);
    }

    internal void Remove(Toggle toggle) => members.Remove(toggle);

    /// <summary>Turns every other member off, raising their events.</summary>
    internal void SwitchedOn(Toggle toggle)
    {
        for (int i = 0; i < members.Count; i++)
            if (!ReferenceEquals(members[i], toggle) && members[i].IsOn) members[i].IsOn = false;
    }
}
