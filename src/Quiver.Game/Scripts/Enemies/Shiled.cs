using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>The final boss's shield: rises and falls with the boss, keeping its own x and depth.</summary>
public sealed class Shiled : Behaviour
{
    public Transform? ashTransform;

    protected override void Update()
    {
        if (ashTransform == null) return;
        Vector3 position = Transform.Position;
        Transform.Position = position with { Y = ashTransform.Position.Y };
    }
}
