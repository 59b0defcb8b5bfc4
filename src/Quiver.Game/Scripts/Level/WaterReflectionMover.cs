using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>A water reflection that jumps ahead to <see cref="moveToX"/> when the hero reaches it; O (a development key) hangs it under the world.</summary>
public sealed class WaterReflectionMover : Behaviour
{
    public const string MovedLogLine = "Moved water";
    public const Key AttachKey = Key.O;

    public float moveToX;
    public Transform? worldTransform;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        Runtime.Log.Info(MovedLogLine);
        Vector3 at = Transform.Position;
        Transform.Position = new Vector3(moveToX, at.Y, at.Z);
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(AttachKey)) Transform.SetParent(worldTransform);
    }
}
