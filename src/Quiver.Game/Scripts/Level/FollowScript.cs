using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Level;

/// <summary>Follows another object up and down only, keeping the height difference found before the first frame.</summary>
public sealed class FollowScript : Behaviour
{
    public Transform? followY;
    public float offset;

    protected override void Start()
    {
        if (followY != null) offset = Transform.Position.Y - followY.Position.Y;
    }

    protected override void Update()
    {
        if (followY == null) return;
        Vector3 at = Transform.Position;
        Transform.Position = new Vector3(at.X, followY.Position.Y + offset, at.Z);
    }
}
