using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Level;

/// <summary>Marks a crate: what a crate does is its body's; levels and tools find crates by this behaviour.</summary>
public sealed class CrateScript : Behaviour
{
}
