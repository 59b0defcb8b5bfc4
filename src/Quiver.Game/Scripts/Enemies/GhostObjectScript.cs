using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>A group of ghosts placed together; it only holds them.</summary>
public sealed class GhostObjectScript : Behaviour
{
    public List<GhostScript> ghostsScripts = new();
    public Vector2 arrowPosition;
}
