using Quiver.Engine.Core;

namespace Quiver.Engine.Tests.Rendering;

/// <summary>Counts the view-leaving callbacks its object gets; throws from them when asked.</summary>
internal sealed class InvisibleCounter : Behaviour
{
    public int Count { get; private set; }

    public bool Throws { get; set; }

    protected internal override void OnBecameInvisible()
    {
        Count++;
        if (Throws) throw new InvalidOperationException("counter asked to fail");
    }
}
