using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Menu;

/// <summary>A scroll that breaks its glass seal as it opens: its opening animation calls for the shards.</summary>
public sealed class ScrollScript : Behaviour
{
    public GameObject? shardObject;

    public void InstansiateShardsForUi()
    {
        if (shardObject == null) return;
        Runtime.Instantiate(shardObject, Transform.Position, System.Numerics.Quaternion.Identity, Transform.Parent);
    }
}
