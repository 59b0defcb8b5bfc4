using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>
/// An on/off switch flipped by a click (a finger released over it). Every change raises
/// OnValueChanged with the new state; the optional checkmark graphic is enabled while it is on.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? checkmark;
    // Not readonly: clones copy the bindings.
    private InterfaceValueEvent<bool> onValueChanged = new();

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (IsLive) group?.Remove(this);
            group = value;
            if (IsLive) Join();
        }
    }

    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowState();
        }
    }

    public InterfaceValueEvent<bool> OnValueChanged => onValueChanged;

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal override void Submit() => SwitchTo(!isOn);

    /// <summary>Right switches it on, Left off.</summary>
    internal override bool Adjust(int step)
    {
        SwitchTo(step > 0);
        return true;
    }

    private protected override void OnFingerUp(bool over)
    {
        if (over) SwitchTo(!isOn);
    }

    /// <summary>As a player asks for it: the last toggle of a group that must keep one on stays on.</summary>
    private void SwitchTo(bool on)
    {
        if (on == isOn || (isOn && group is { AllowSwitchOff: false } && group)) return;
        IsOn = on;
    }

    private protected override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (!live)
        {
            group?.Remove(this);
            return;
        }
        Join();
        ShowState();
    }

    private void Join()
    {
        if (group is null || !group) return;
        group.Add(this);
        if (isOn) group.SwitchedOn(this);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowState();
        if (value && IsLive && group) group!.SwitchedOn(this);
        if (notify && IsAttached) onValueChanged.Invoke(this, nameof(OnValueChanged), value);
    }

    private void ShowState()
    {
        if (checkmark) checkmark!.Enabled = isOn;
    }
}
