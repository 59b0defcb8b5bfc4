using Quiver.Engine.Core;

namespace Quiver.Engine.Physics;

/// <summary>One of the contact callbacks: its name for error reports, whether a behaviour type overrides it, and the call.</summary>
internal sealed class ContactCallback
{
    public ContactCallback(string phase, Func<BehaviourCallbacks, bool> isOverridden, Action<Behaviour> call)
    {
        Phase = phase;
        IsOverridden = isOverridden;
        Call = call;
    }

    public string Phase { get; }

    public Func<BehaviourCallbacks, bool> IsOverridden { get; }

    public Action<Behaviour> Call { get; }
}
